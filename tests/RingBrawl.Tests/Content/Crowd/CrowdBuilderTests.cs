/*
 * Builds the stands with their crowd in an engine and checks the seating, the animation states,
 * the variety of looks and the run of the rushers. The constructor loads event hubs, scenery and
 * crowd as one scene and keeps the controller that the crowd builder returns; the tests reach the
 * spectators through it. Most tests only read the built scene, while the last one starts the rush
 * and runs frames until it should be over.
 */
using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Crowd;
using RingBrawl.Crowd;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.Crowd;

/// <summary>The crowd the arena seats: who sits where, what its controllers offer, and where a rush ends.</summary>
public sealed class CrowdBuilderTests : IDisposable
{
    private readonly Engine _engine = new();
    private readonly SpectatorsController _controller;

    public CrowdBuilderTests()
    {
        // A readonly field can't be assigned inside a lambda, so the callback fills this local and
        // the constructor copies it once the scene is loaded.
        SpectatorsController? controller = null;
        _engine.RegisterScene("Stands", scene =>
        {
            SceneLogicBuilder.AddEventHubs(scene);
            ArenaSceneryBuilder.Build(scene);
            controller = CrowdBuilder.Build(scene);
        });
        _engine.LoadScene(0);
        _controller = controller!;
    }

    private IReadOnlyList<Spectator> Spectators => _controller.Spectators;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void About_sixty_spectators_sit_on_the_stands_of_all_four_sides_facing_the_ring()
    {
        Assert.InRange(Spectators.Count, 56, 68);
        Assert.Equal(CrowdBuilder.SpectatorCount, Spectators.Count);
        var sides = Spectators.GroupBy(s => Side(s.Node.Position)).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(4, sides.Count);
        // The division drops any remainder, so this holds only when the total is a multiple of
        // four: 60 gives 15 a side, while 61 would fail.
        Assert.All(sides.Values, count => Assert.Equal(Spectators.Count / 4, count));
        Assert.All(Spectators, spectator =>
        {
            var seat = spectator.Node.Position;
            var onTier = Enumerable.Range(0, StandLayout.Tiers).Any(tier => MathF.Abs(seat.Y - StandLayout.Top(tier)) < 1e-3f);
            Assert.True(onTier, $"{spectator.SceneObject.Name} sits at height {seat.Y}, on no tier");
            // The ring's centre is the origin, and the height is left out so that only the heading
            // counts. The 0.85 below allows about 32 degrees to either side.
            var towardsRing = Vector3.Normalize(new Vector3(-seat.X, 0f, -seat.Z));
            Assert.True(Vector3.Dot(spectator.Node.Forward, towardsRing) > 0.85f, $"{spectator.SceneObject.Name} looks away from the ring");
        });
    }

    [Fact]
    public void Every_reaction_the_crowd_can_choose_is_a_bool_and_a_state_of_each_spectators_controller()
    {
        // Gathers the states of all three moods without the idle one, adds the rush, and drops
        // repeats because a state may be in more than one list.
        var names = new[] { _controller.NeutralStates, _controller.PositiveStates, _controller.NegativeStates }
            .SelectMany(static list => list)
            .Select(state => state.Name)
            .Where(name => name != Spectator.IdleState)
            .Append(SpectatorsController.RushState)
            .Distinct()
            .ToArray();
        Assert.True(names.Length >= 8, $"only {names.Length} reactions");

        Assert.All(Spectators, spectator =>
        {
            var animator = spectator.SceneObject.GetComponent<AnimationController>()!;
            Assert.All(names, name =>
            {
                // Each reaction needs both a bool parameter and a state of the same name.
                Assert.Equal(AnimatorParameterKind.Bool, animator.GetParameterKind(name));
                Assert.NotNull(animator.Definition!.FindState(name));
            });
            Assert.Empty(animator.UnresolvedBindings);
        });
    }

    [Fact]
    public void The_crowd_is_varied_but_shares_a_handful_of_meshes()
    {
        var renderers = new List<MeshRenderer>();
        _engine.ActiveScene!.Find(CrowdBuilder.Name)!.GetComponentsInChildren(renderers);

        Assert.True(renderers.Count >= Spectators.Count * 10, $"{renderers.Count} parts for {Spectators.Count} spectators");
        // Compares mesh instances, so equal shapes built separately would count as different ones
        // and break the upper limit.
        Assert.InRange(renderers.Select(r => r.SceneObject.GetComponent<MeshHolder>()!.Mesh).Distinct().Count(), 2, 6);
        Assert.True(renderers.Select(r => r.SharedMaterial!.Color).Distinct().Count() >= 15, "the crowd is nearly all one colour");
        Assert.True(Spectators.Select(s => s.Node.LocalScale.X).Distinct().Count() > 10, "every spectator is the same size");
    }

    [Fact]
    public void Rushers_sit_in_the_middle_of_every_front_row_and_their_run_ends_on_the_floor_just_outside_the_ring()
    {
        var rushers = Spectators.Where(s => s.WillRush).ToArray();
        Assert.InRange(rushers.Length, 4, 16);
        Assert.Equal(4, rushers.Select(s => Side(s.Node.Position)).Distinct().Count());
        // Tier 0 is the front row, so its height shows that no rusher starts further back.
        Assert.All(rushers, rusher => Assert.Equal(StandLayout.Top(0), rusher.Node.Position.Y, 3));

        GameStates.DisableControls = true;
        foreach (var rusher in rushers)
        {
            rusher.SetAnimState(SpectatorsController.RushState, 0f);
        }

        // 300 frames of a sixtieth make five seconds, within which the rush state has to be left
        // again.
        for (var frame = 0; frame < 300; frame++)
        {
            _engine.Frame(1f / 60f);
        }

        Assert.All(rushers, rusher =>
        {
            var animator = rusher.SceneObject.GetComponent<AnimationController>()!;
            Assert.NotEqual(SpectatorsController.RushState, animator.CurrentStateName);
            // The end of the run is measured at the hips bone, not at the spectator's own node.
            var hips = rusher.Node.Find(SpectatorSkeleton.Path(SpectatorBone.Hips))!.Position;
            // The larger of the two offsets is the distance from the centre in terms of a square
            // ring: hips at x 3 and z -5 count as 5.
            var fromCentre = MathF.Max(MathF.Abs(hips.X), MathF.Abs(hips.Z));
            Assert.InRange(fromCentre, ArenaScenery.PostOffset + 0.6f, StandLayout.FrontEdge(0) - 1f);
            Assert.InRange(hips.Y, 0.6f, 1.3f);
        });
    }

    /// <summary>
    /// Numbers the sides by the longer horizontal axis: 0 for positive z, 1 for positive x, 2 for
    /// negative z, 3 for negative x. A seat at x -4, z 1 is on side 3; an exact diagonal goes to a
    /// z side.
    /// </summary>
    private static int Side(Vector3 position) =>
        MathF.Abs(position.X) > MathF.Abs(position.Z) ? (position.X > 0f ? 1 : 3) : (position.Z > 0f ? 0 : 2);
}
