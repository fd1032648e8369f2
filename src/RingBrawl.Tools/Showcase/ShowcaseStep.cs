namespace RingBrawl.Tools.Showcase;

/// <summary>One moment of the showcase: at <paramref name="Time"/> seconds, do <paramref name="Act"/>.</summary>
internal sealed record ShowcaseStep(float Time, string Label, Action Act);
