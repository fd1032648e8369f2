namespace RingBrawl.Platform.Diagnostics;

/// <summary>The last second's frames: how many, at what rate, and the middle and the worst frame time.</summary>
public readonly record struct RecentFrameSummary(int Frames, double FramesPerSecond, double MedianMilliseconds, double WorstMilliseconds);
