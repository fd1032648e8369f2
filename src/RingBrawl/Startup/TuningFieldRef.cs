namespace RingBrawl.Startup;

/// <summary>The storage of one of a loader's fields, as a loader's tuning table names it.</summary>
public delegate ref TValue TuningFieldRef<in TLoader, TValue>(TLoader loader);
