using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>A prepared engine with the session that holds its saved progress, or the one line that says why the game cannot start.</summary>
internal sealed record LaunchResult(Engine? Engine, HostSession? Session, string? Error)
{
    public static LaunchResult Ready(Engine engine, HostSession session) => new(engine, session, null);

    public static LaunchResult Failed(string error) => new(null, null, error);
}
