namespace RingBrawl.Startup;

/// <summary>
/// Whether zero (false for a switch) is a field's designed default, so that a tuning file may leave it out.
/// Every other field that a new loader leaves at zero has no default at all, and a file must set it, because
/// a zero there would play as a real value (fighters with no health, a camera that never moves).
/// </summary>
public enum TuningDefault
{
    /// <summary>The loader's own initial value, if it has one; zero is no default.</summary>
    AsDeclared,

    /// <summary>Zero is meant: the file may leave the field out.</summary>
    Zero,
}
