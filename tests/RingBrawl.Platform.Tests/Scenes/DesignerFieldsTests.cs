/*
 * Exercises With, which sets a component's private field by name and returns the component, so
 * calls can be chained and the results read through Tuned's properties. A bad name or value must
 * end in a DesignerFieldException that mentions the type.
 */
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Scenes;

public class DesignerFieldsTests
{
    private class Tuned : Component
    {
        // Set by name, the way content sets designer fields.
#pragma warning disable CS0649, IDE0044
        private float _attackRange = 1f;
        private int _count;
        private string _label = "";
#pragma warning restore CS0649, IDE0044

        public float AttackRange => _attackRange;

        public int Count => _count;

        public string Label => _label;
    }

    /// <summary>
    /// The fields are private to Tuned, and reflection on a derived type does not return them, so
    /// the search has to climb to the base type.
    /// </summary>
    private sealed class DerivedTuned : Tuned
    {
    }

    [Fact]
    public void Fields_are_set_by_their_private_names_also_through_a_derived_type()
    {
        var tuned = new DerivedTuned().With("_attackRange", 2.5f).With("_count", 3).With("_label", "x");

        Assert.Equal(2.5f, tuned.AttackRange);
        Assert.Equal(3, tuned.Count);
        Assert.Equal("x", tuned.Label);
    }

    [Fact]
    public void A_whole_number_widens_into_a_float_field()
    {
        // The 4 is an int and has to be converted for the float field; the opposite direction,
        // 1.5f into _count, is refused.
        Assert.Equal(4f, new Tuned().With("_attackRange", 4).AttackRange);
    }

    [Theory]
    [InlineData("_attackRnge", 1f, "has no designer field '_attackRnge'")]
    [InlineData("AttackRange", 1f, "has no designer field 'AttackRange'")]
    [InlineData("_count", 1.5f, "_count is a whole number, but was given a number")]
    [InlineData("_attackRange", "far", "_attackRange is a number, but was given a text")]
    [InlineData("_count", null, "cannot be empty")]
    public void Unknown_names_and_wrong_types_are_clear_errors(string field, object? value, string expected)
    {
        var error = Assert.Throws<DesignerFieldException>(() => new Tuned().With(field, value));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Contains("Tuned", error.Message, StringComparison.Ordinal);
    }
}
