namespace RingBrawl.Desktop.Options;

/// <summary>
/// The outcome of reading the command line: options to run with (the game's, and those of the program built
/// on the host), a reply to print instead of running (the help, or completions for the shell), or one error line.
/// </summary>
internal sealed record CommandLine<TOptions>(DesktopOptions? Options, TOptions? Own, string? Reply, string? Error)
    where TOptions : class
{
    public static CommandLine<TOptions> Run(DesktopOptions options, TOptions own) => new(options, own, null, null);

    public static CommandLine<TOptions> Answer(string reply) => new(null, null, reply, null);

    public static CommandLine<TOptions> Fail(string error) => new(null, null, null, error);
}
