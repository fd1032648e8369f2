using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Crowd;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// Seats the crowd on the stands of all four sides, under one <see cref="SpectatorsController"/>. Seats fill
/// the middle of each tier, where the cameras look; the front row's middle seats hold the rushers, who face
/// straight ahead so that their run ends at the ring.
/// </summary>
public static class CrowdBuilder
{
    public const string Name = "Crowd";

    /// <summary>Seats per tier, front to back, on every side.</summary>
    private static ReadOnlySpan<int> SeatsPerTier => [6, 5, 5];

    private static ReadOnlySpan<float> SeatSpacing => [1.7f, 1.9f, 2.1f];

    /// <summary>Front-row seats whose spectators rush in on a victory, by their place along the row.</summary>
    private static ReadOnlySpan<int> RushSeats => [1, 2, 4];

    /// <summary>How far behind its tier's edge a spectator sits: the knees just clear the edge.</summary>
    private const float SeatSetBack = 0.36f;

    /// <summary>How far the rush runs from the front seats towards the ring's centre, to just outside the apron.</summary>
    private const float RushStopDistance = 4.5f;

    // The same crowd every build: colours and seats are design, not chance.
    private const int LayoutSeed = 4051;

    /// <summary>
    /// The crowd's controller shape and meshes are the same for every level, so they are made once and shared
    /// by every load: a level loads faster, and the renderer keeps drawing the same meshes from one level to
    /// the next. Both never change once made (the definition is sealed here, before any scene can use it).
    /// </summary>
    private static readonly AnimatorDefinition Animator = SealedAnimator();

    private static readonly SpectatorMeshes Meshes = new();

    /// <summary>Where the fans who rush in on a victory stop, on the hall's floor just outside the apron.</summary>
    public static IReadOnlyList<Vector3> RushStops
    {
        get
        {
            var stops = new List<Vector3>(StandLayout.Sides * RushSeats.Length);
            var seats = SeatsPerTier[0];
            var stop = StandLayout.FrontEdge(0) + SeatSetBack - RushStopDistance;
            for (var side = 0; side < StandLayout.Sides; side++)
            {
                foreach (var seat in RushSeats)
                {
                    var along = (seat - ((seats - 1) / 2f)) * SeatSpacing[0];
                    stops.Add(Vector3.Transform(new Vector3(along, 0f, stop), StandLayout.SideTurn(side)));
                }
            }

            return stops;
        }
    }

    public static int SpectatorCount => StandLayout.Sides * (SeatsPerTier[0] + SeatsPerTier[1] + SeatsPerTier[2]);

    public static SpectatorsController Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var palette = new CrowdPalette();
        var random = new RandomSource(LayoutSeed);

        // The crowd is the same tree every load: its objects are kept under the load, its components made anew.
        using var recycled = scene.Engine.Recycling.Under(Name);

        var crowd = scene.CreateObject(Name);
        var number = 0;
        for (var side = 0; side < StandLayout.Sides; side++)
        {
            var turn = StandLayout.SideTurn(side);
            for (var tier = 0; tier < StandLayout.Tiers; tier++)
            {
                var seats = SeatsPerTier[tier];
                for (var seat = 0; seat < seats; seat++)
                {
                    var rusher = tier == 0 && RushSeats.Contains(seat);
                    var along = (seat - ((seats - 1) / 2f)) * SeatSpacing[tier];
                    var jitter = rusher ? Vector2.Zero : new Vector2(random.Range(-0.15f, 0.15f), random.Range(-0.05f, 0.05f));
                    var place = Vector3.Transform(new Vector3(along + jitter.X, StandLayout.Top(tier), StandLayout.FrontEdge(tier) + SeatSetBack + jitter.Y), turn);

                    // The others turn to the ring's centre; a rusher looks straight out from its stand, the way it runs.
                    var facing = rusher
                        ? turn * Geometry.FromEuler(0f, 180f, 0f)
                        : Geometry.LookRotation(new Vector3(-place.X, 0f, -place.Z));
                    var look = SpectatorLook.Draw(palette, random, fullSize: rusher);
                    SpectatorModel.Build(crowd, $"Spectator {++number}", place, facing, look, Meshes, Animator, random.Range(0.92f, 1.08f), rusher);
                }
            }
        }

        return crowd.AddComponent(new SpectatorsController
        {
            FanBalance = 0.6f,
            MinTransitionDelay = 0.3f,
            MaxTransitionDelay = 2.4f,
            DelayBetweenTransitions = 5f,
            PositiveStates = CrowdReactions.Positive(),
            NegativeStates = CrowdReactions.Negative(),
            NeutralStates = CrowdReactions.Neutral(),
        });
    }

    private static AnimatorDefinition SealedAnimator()
    {
        var frontSeat = StandLayout.FrontEdge(0) + SeatSetBack;
        var animator = SpectatorAnimator.Create(edge: SeatSetBack, drop: StandLayout.Top(0), runTo: frontSeat - RushStopDistance);
        animator.Seal();
        return animator;
    }
}
