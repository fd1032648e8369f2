namespace RingBrawl.Startup;

/// <summary>
/// Marks a loader field whose designed default is zero (false for a switch): a tuning file may leave it
/// out. Every other field that a new loader leaves at zero has no default at all, and a file must set it,
/// because a zero there would play as a real value (fighters with no health, a camera that never moves).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ZeroByDefaultAttribute : Attribute
{
}
