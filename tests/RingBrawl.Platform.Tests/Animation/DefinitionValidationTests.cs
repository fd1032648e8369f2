/*
 * Checks that a faulty animator definition is refused with a message naming the mistake and the
 * definition. Names in transitions, speed parameters and the default state are accepted as given
 * while building and are checked together by Seal, which allows them to be set in any order. Two
 * different clips under one name are the exception: AddState refuses them at once.
 */
using RingBrawl.Platform.Animation;
using static RingBrawl.Platform.Tests.Animation.TransitionTests;

namespace RingBrawl.Platform.Tests.Animation;

public class DefinitionValidationTests
{
    [Theory]
    [InlineData("unknown condition parameter", "uses the unknown parameter 'Atack'")]
    [InlineData("condition of the wrong kind", "needs 'Speed' to be a Trigger parameter, but it is a Float")]
    [InlineData("unknown target", "leads to the unknown state 'Kick'")]
    [InlineData("unknown source", "leaves the unknown state 'Kick'")]
    [InlineData("neither condition nor exit time", "neither a condition nor an exit time")]
    [InlineData("speed parameter not a float", "needs 'Attack' to be a Float parameter, but it is a Trigger")]
    [InlineData("unknown default state", "has no state 'Kick' to start in")]
    [InlineData("no states", "has no states")]
    public void A_broken_definition_is_refused_when_it_is_sealed(string mistake, string expected)
    {
        // The name is needed by the last assertion, which looks for it in the message.
        var definition = new AnimatorDefinition("Player");
        definition.AddTrigger("Attack").AddFloat("Speed", 1f);
        // The "no states" row skips both states and matches no case below, so Seal meets a
        // definition that has only parameters.
        if (mistake != "no states")
        {
            definition.AddState("Idle", Clip("Idle"));
            definition.AddState("Punch", Clip("Punch"));
        }

        switch (mistake)
        {
            case "unknown condition parameter":
                // This call must succeed despite the misspelt name: it runs outside Assert.Throws,
                // so an exception here would fail the test.
                definition.AddTransition("Idle", "Punch").WhenTriggered("Atack");
                break;
            case "condition of the wrong kind":
                // "Speed" exists but was added as a float, so this tests the kind and not the
                // lookup.
                definition.AddTransition("Idle", "Punch").WhenTriggered("Speed");
                break;
            case "unknown target":
                definition.AddAnyStateTransition("Kick").WhenTriggered("Attack");
                break;
            case "unknown source":
                definition.AddTransition("Kick", "Idle").WhenTriggered("Attack");
                break;
            case "neither condition nor exit time":
                definition.AddTransition("Idle", "Punch");
                break;
            case "speed parameter not a float":
                // "Attack" is a known parameter but a trigger, which cannot scale a state's speed.
                definition.FindState("Punch")!.SpeedParameter = "Attack";
                break;
            case "unknown default state":
                definition.DefaultState = "Kick";
                break;
        }

        // Requires exactly InvalidOperationException; a subclass would fail, unlike with
        // ThrowsAny.
        var error = Assert.Throws<InvalidOperationException>(definition.Seal);

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Contains("Player", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_different_clips_under_one_name_are_refused()
    {
        var definition = new AnimatorDefinition();
        definition.AddState("A", Clip("Punch"));

        // The state names differ, so the clip name is the only thing that collides.
        var error = Assert.Throws<ArgumentException>(() => definition.AddState("B", Clip("Punch")));

        Assert.Contains("another clip named 'Punch'", error.Message, StringComparison.Ordinal);
    }
}
