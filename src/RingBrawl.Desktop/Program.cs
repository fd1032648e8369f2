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

        if (commandLine.Options is not { } options)
        {
            Console.Error.WriteLine(commandLine.Error);
            return 2;
        }

        if (options.PoseAssetPath is { } posePath)
        {
            return PoseAssetCommand.Run(posePath);
        }

        var launch = GameLauncher.Prepare(options);
        if (launch.Engine is not { } engine)
        {
            Console.Error.WriteLine(launch.Error);
            return 1;
        }

        if (options.Headless)
        {
            return HeadlessRunner.Run(engine, options);
        }

        return WindowHost.Run(engine, options);
    }
}
