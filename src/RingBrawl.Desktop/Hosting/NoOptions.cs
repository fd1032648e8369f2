namespace RingBrawl.Desktop.Hosting;

/// <summary>The options of <see cref="NoExtension"/>: none.</summary>
internal sealed record NoOptions;
