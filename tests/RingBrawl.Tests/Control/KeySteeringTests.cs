/*
 * Compares steering from keys or a stick with drag steering on MovementRig, where each frame runs
 * one physics step. The main case drives two rigs, one by a drag and one by a direction, and
 * expects the same position, body turn and walk flags. The rest check letting go, a finger taking
 * precedence over the keys, and steering while the controls are disabled.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Control;

/// <summary>The keys and a pad's stick steer through the same rules as a drag.</summary>
public sealed class KeySteeringTests
{
    /// <summary>
    /// The last direction is only 0.5 long, yet it must walk as fast as a full one.
    /// </summary>
    public static TheoryData<string, Vector2> Directions => new()
    {
        { "in", new Vector2(0f, 1f) },
        { "back", new Vector2(0f, -1f) },
        { "right", new Vector2(1f, 0f) },
        { "diagonally back and left", Vector2.Normalize(new Vector2(-1f, -1f)) },
        { "a stick's half lean", new Vector2(0.3f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Steering_walks_turns_and_animates_exactly_as_a_long_drag_the_same_way(string _, Vector2 direction)
    {
        // A rotation speed of 10 instead of the rig's default 50 spreads the turn over several
        // frames, so the rate of turning is compared as well as its end.
        var dragged = MovementRig.Create(rotationSpeed: 10f);
        dragged.Press(500f, 500f);
        // Even the half lean becomes a 100 pixel drag, well over the threshold of 30. The press
        // frame before it moves nothing, so both rigs walk for 20 steps.
        dragged.Hold(500f + (200f * direction.X), 500f + (200f * direction.Y), frames: 20);

        var steered = MovementRig.Create(rotationSpeed: 10f);
        steered.Steer(direction, frames: 20);

        VectorAssert.Near(dragged.Player.Node.Position, steered.Player.Node.Position, 1e-5f);
        Assert.True(Geometry.Approximately(dragged.Body.LocalRotation, steered.Body.LocalRotation), "the body turned differently");
        Assert.Equal(dragged.MoveForward, steered.MoveForward);
        Assert.Equal(dragged.MoveBackward, steered.MoveBackward);
        Assert.True(steered.IsMoving);
    }

    [Fact]
    public void Letting_go_of_the_keys_stops_the_walk_as_lifting_the_finger_does()
    {
        var rig = MovementRig.Create();
        rig.Steer(new Vector2(1f, 0f), frames: 3);
        Assert.True(rig.MoveForward);

        rig.Steer(Vector2.Zero);

        Assert.Equal(Quaternion.Identity, rig.Body.LocalRotation);
        Assert.Equal(Vector3.Zero, rig.Movement.MovementDirection);
        Assert.False(rig.IsMoving);
        Assert.False(rig.MoveForward);
    }

    [Fact]
    public void A_finger_on_the_screen_steers_before_the_keys()
    {
        var rig = MovementRig.Create();
        rig.Press(500f, 500f);
        var before = rig.Player.Node.Position;

        // Fed without a frame of its own, so the keys and the finger meet in the same frame. Keys
        // in the lead would move the fighter along z instead of x.
        rig.Engine.Steering.Feed(new Vector2(0f, 1f));
        rig.Hold(600f, 500f);

        VectorAssert.Near(new Vector3(MovementRig.Speed * MovementRig.Step, 0f, 0f), rig.Player.Node.Position - before, 1e-5f);
    }

    [Fact]
    public void Without_control_the_keys_move_nothing()
    {
        var rig = MovementRig.Create();
        GameStates.DisableControls = true;

        rig.Steer(new Vector2(0f, 1f), frames: 5);

        // The player starts at the origin, so its position is also its displacement.
        Assert.Equal(Vector3.Zero, rig.Player.Node.Position);
        Assert.False(rig.MoveForward);
    }
}
