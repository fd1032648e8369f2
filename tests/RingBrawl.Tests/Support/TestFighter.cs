/*
 * Adds a settable name to the fighter and prints it through ToString.
 */
using RingBrawl.Combat;

namespace RingBrawl.Tests.Support;

public sealed class TestFighter : Fighter
{
    public string Name { get; init; } = "fighter";

    public override string ToString() => Name;
}
