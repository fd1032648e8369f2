namespace RingBrawl.Desktop.Options;

/// <summary>The outcome of reading the command line: options to run with, a request for the usage, or one error line.</summary>
internal sealed record CommandLine(DesktopOptions? Options, bool ShowHelp, string? Error)
{
    public static CommandLine Run(DesktopOptions options) => new(options, false, null);

    public static CommandLine Help { get; } = new(null, true, null);

    public static CommandLine Fail(string error) => new(null, false, error);
}
