namespace RingBrawl.Startup;

/// <summary>One designer field set by the tuning file, with where it was written (1-based line and column).</summary>
public sealed record TuningValue(string Loader, string Field, object Value, int Line, int Column);
