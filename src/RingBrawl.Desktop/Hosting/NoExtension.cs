using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop.Hosting;

/// <summary>The shipped game: its own options and runs, nothing more.</summary>
internal sealed class NoExtension : HostExtension<NoOptions>
{
    public static NoExtension Instance { get; } = new();

    public override string Name => "ringbrawl";

    public override string Description => "RingBrawl: a single-player 3D arena brawler.";

    public override IReadOnlyList<HostOption<NoOptions>> Options => [];
}
