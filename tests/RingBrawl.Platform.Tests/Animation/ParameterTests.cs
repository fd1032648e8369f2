/*
 * Checks how a controller stores and guards the parameters its definition declares. The tests
 * share the small definition built by Fighter() and call the controller's getters and setters
 * directly. A lenient engine ignores a bad name or kind and remembers it, while a strict one
 * throws; in both cases the stored values stay as they were. The last test shows that these values
 * belong to the controller and not to the shared definition.
 */
using RingBrawl.Platform.Animation;
using static RingBrawl.Platform.Tests.Animation.TransitionTests;

namespace RingBrawl.Platform.Tests.Animation;

public class ParameterTests
{
    [Fact]
    public void Parameters_start_at_their_defaults()
    {
        var rig = AnimationRig.Create(Fighter());

        Assert.True(rig.Controller.GetBool("PrepareIdle"));
        Assert.Equal(1f, rig.Controller.GetFloat("AttackSpeedModifier"));
        Assert.False(rig.Controller.GetBool("Attack"));
        Assert.Equal(AnimatorParameterKind.Trigger, rig.Controller.GetParameterKind("Attack"));
    }

    [Fact]
    public void Unknown_names_and_names_used_as_the_wrong_kind_are_ignored_and_remembered()
    {
        // Create leaves strictParameters false by default, so the wrong calls below must return
        // normally.
        var rig = AnimationRig.Create(Fighter());

        rig.Controller.SetBool("IsTired", true); // the player has no such parameter
        rig.Controller.SetTrigger("AttackSpeedModifier"); // a float, not a trigger
        rig.Controller.SetFloat("PrepareIdle", 3f); // a bool, not a float
        var unknown = rig.Controller.GetFloat("Round");

        // Reading an unknown float gives 0 instead of failing.
        Assert.Equal(0f, unknown);
        Assert.False(rig.Controller.HasParameter("IsTired"));
        Assert.True(rig.Controller.HasParameter("Attack"));
        // The refused calls left both defaults alone: the modifier is still 1 and PrepareIdle
        // still true.
        Assert.Equal(1f, rig.Controller.GetFloat("AttackSpeedModifier"));
        Assert.True(rig.Controller.GetBool("PrepareIdle"));
        // Sorted first, so the test does not depend on the order in which names are remembered.
        // The list covers reads as well as writes: "Round" was only read.
        Assert.Equal(["AttackSpeedModifier", "IsTired", "PrepareIdle", "Round"], rig.Controller.IgnoredParameterNames.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Pairs a fragment of the expected message with the call that should cause it. Setters, a
    /// getter and ResetTrigger are all covered.
    /// </summary>
    public static TheoryData<string, Action<AnimationController>> StrictlyRefused => new()
    {
        { "has no parameter 'IsTired'", controller => controller.SetBool("IsTired", true) },
        { "has 'AttackSpeedModifier' as a Float, but was asked for it as a Trigger", controller => controller.SetTrigger("AttackSpeedModifier") },
        { "has 'PrepareIdle' as a Bool, but was asked for it as a Float", controller => controller.SetFloat("PrepareIdle", 3f) },
        { "has no parameter 'Round'", controller => controller.GetFloat("Round") },
        { "has no parameter 'Atack'", controller => controller.ResetTrigger("Atack") },
    };

    [Theory]
    [MemberData(nameof(StrictlyRefused))]
    public void A_strict_engine_refuses_unknown_names_and_wrong_kinds_and_names_them(string complaint, Action<AnimationController> call)
    {
        var rig = AnimationRig.Create(Fighter(), strictParameters: true);

        // The rig is created outside the lambda, so an exception from loading the scene cannot
        // pass for the refusal.
        var error = Assert.Throws<InvalidOperationException>(() => call(rig.Controller));

        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
        // This is the name the rig gives the scene object, which tells a reader of the message
        // whose controller was asked.
        Assert.Contains("'Fighter'", error.Message, StringComparison.Ordinal);
        Assert.True(rig.Controller.GetBool("PrepareIdle"));
        Assert.Equal(1f, rig.Controller.GetFloat("AttackSpeedModifier"));
    }

    [Fact]
    public void Controllers_sharing_a_definition_keep_their_own_parameters_and_states()
    {
        // One definition drives two controllers in separate engines, so state kept in the
        // definition would show up in both.
        var definition = Fighter();
        var first = AnimationRig.Create(definition);
        var second = AnimationRig.Create(definition);

        first.Controller.SetTrigger("Attack");
        first.Frames(1, 0.1f);
        // Advances the second rig just as far as the first, leaving the trigger as the only
        // difference between them.
        second.Frames(1, 0.1f);

        Assert.True(first.Controller.IsInState("Punch"));
        Assert.True(second.Controller.IsInState("Idle"));
    }

    private static AnimatorDefinition Fighter()
    {
        // Idle is listed first and is therefore the state a new controller starts in.
        var definition = AnimationRig.Definition(Clip("Idle", 1f, looping: true), Clip("Punch", 0.5f));
        definition.AddBool("PrepareIdle", true).AddTrigger("Attack").AddFloat("AttackSpeedModifier", 1f);
        // Has no exit time, so the trigger alone moves Idle to Punch, within the next frame.
        definition.AddTransition("Idle", "Punch").WhenTriggered("Attack");
        return definition;
    }
}
