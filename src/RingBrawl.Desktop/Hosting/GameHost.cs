/*
 * Works as a chain of early returns: the first branch that applies decides the exit code, and
 * GameLauncher.Prepare is reached only when none of them does, so no host session is opened before
 * that. The public Run wraps the private one to watch standard output from before parsing until
 * the run has ended. The session lives inside the private Run, so it is already disposed when the
 * public one checks for a failed write.
 */
using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The program of the game, and of every program built on its host: reads the command line, then runs a
/// content command, the extension's own run, or the game (or what the extension plays in its place) in a
/// window or headless.
/// </summary>
public static class GameHost
{
    /// <summary>Returns the process exit code.</summary>
    public static int Run<TOptions>(string[] args, HostExtension<TOptions> extension)
        where TOptions : class, new()
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(extension);
        WindowsConsole.AttachToParent();
        var output = StandardOutput.Install();
        var exitCode = Run(args, extension, output);
        // A failed write overrides the run's own code, even 0, so a caller reading the output does
        // not take a cut-off run for a success.
        if (output.Failure is { } failure)
        {
            Console.Error.WriteLine($"ringbrawl: could not write to standard output ({failure}); the run was stopped there.");
            return 1;
        }

        return exitCode;
    }

    private static int Run<TOptions>(string[] args, HostExtension<TOptions> extension, StandardOutput output)
        where TOptions : class, new()
    {
        var commandLine = OptionsParser.Parse(args, extension);
        if (commandLine.Reply is { } reply)
        {
            Console.Write(reply);
            return 0;
        }

        if (commandLine is not { Options: { } options, Own: { } own })
        {
            Console.Error.WriteLine(commandLine.Error);
            return 2;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"RingBrawl {GameVersion.Current}");
            return 0;
        }

        if (options.PoseAssetPath is { } posePath)
        {
            return PoseAssetCommand.Run(posePath);
        }

        if (options.SoundBankFolder is { } soundFolder)
        {
            return SoundBankCommand.Run(soundFolder);
        }

        if (options.IconFolder is { } iconFolder)
        {
            return IconFilesCommand.Run(iconFolder);
        }

        if (extension.RunInstead(options, own) is { } run)
        {
            return run();
        }

        // The extension may set ScenesInstead here, which Prepare reads to choose the scenes and
        // whether progress stays in memory, so this must come first.
        options = extension.Play(options, own);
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
            // A signal's code replaces the runner's: Ctrl+C gives 130 even if Run returned 0.
            return session.ExitCode(HeadlessRunner.Run(engine, options));
        }
    }
}
