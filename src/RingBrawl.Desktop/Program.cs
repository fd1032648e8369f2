/*
 * Chooses one job from the parsed command line and returns its exit code. Replies and parse errors
 * end the run first, then the commands that need no game: pose asset, sound bank and balance
 * report. Otherwise GameLauncher prepares an engine and a session, and the window or headless
 * runner plays.
 */
using RingBrawl.Desktop.Balance;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var commandLine = OptionsParser.Parse(args);
        if (commandLine.Reply is { } reply)
        {
            Console.Write(reply);
            return 0;
        }

        // Neither a reply nor options means a bad command line: exit code 2, against 1 for a
        // failed launch.
        if (commandLine.Options is not { } options)
        {
            Console.Error.WriteLine(commandLine.Error);
            return 2;
        }

        if (options.PoseAssetPath is { } posePath)
        {
            return PoseAssetCommand.Run(posePath);
        }

        if (options.SoundBankFolder is { } soundFolder)
        {
            return SoundBankCommand.Run(soundFolder);
        }

        if (options.BalanceReport)
        {
            return BalanceReport.Run(options);
        }

        var launch = GameLauncher.Prepare(options);
        if (launch is not { Engine: { } engine, Session: { } session })
        {
            Console.Error.WriteLine(launch.Error);
            return 1;
        }

        // The exit code is worked out before the session is disposed.
        using (session)
        {
            if (!options.Headless)
            {
                return session.ExitCode(WindowHost.Run(engine, options, session));
            }

            GameLauncher.LoadFirstScene(engine);
            return session.ExitCode(HeadlessRunner.Run(engine, options));
        }
    }
}
