using RingBrawl.Desktop.Balance;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var output = StandardOutput.Install();
        var exitCode = Run(args, output);
        if (output.Failure is { } failure)
        {
            Console.Error.WriteLine($"ringbrawl: could not write to standard output ({failure}); the run was stopped there.");
            return 1;
        }

        return exitCode;
    }

    private static int Run(string[] args, StandardOutput output)
    {
        var commandLine = OptionsParser.Parse(args);
        if (commandLine.Reply is { } reply)
        {
            Console.Write(reply);
            return 0;
        }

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

        output.OnFailure(engine.RequestQuit);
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
