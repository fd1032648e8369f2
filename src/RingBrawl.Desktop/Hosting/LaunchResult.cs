using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>A prepared engine, or the one line that says why the game cannot start.</summary>
internal sealed record LaunchResult(Engine? Engine, string? Error)
{
    public static LaunchResult Ready(Engine engine) => new(engine, null);

    public static LaunchResult Failed(string error) => new(null, error);
}
