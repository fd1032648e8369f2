namespace RingBrawl.Desktop.Options;

/// <summary>
/// The outcome of reading the command line: options to run with, a reply to print instead of running
/// (the help, or completions for the shell), or one error line.
/// </summary>
internal sealed record CommandLine(DesktopOptions? Options, string? Reply, string? Error)
{
    public static CommandLine Run(DesktopOptions options) => new(options, null, null);

    public static CommandLine Answer(string reply) => new(null, reply, null);

    public static CommandLine Fail(string error) => new(null, null, error);
}
