using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Timing;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;

namespace RingBrawl.Autoplay;

/// <summary>
/// How the scripted player reads the enemy's special attacks, as a person learns to: it sees the charge after
/// a moment, walks out of the area drawn on the ground (backing off from one all around, along the ropes
/// when they are close behind; stepping round the side of one in front, or back when that is shorter) and
/// waits out of reach until the blow has landed, and it drags down hard while the
/// enemy pulls. Now and then it does not notice in time and takes the blow, so knockdowns still happen. And
/// now and then, when an attack is over, it keeps its distance for a few seconds to catch its breath, which
/// is when an enemy that pulls pulls. How well it does each of these is its <see cref="AttackReading"/>.
/// </summary>
public sealed class AttackReader
{
    /// <summary>A share of the attacks a person fails to read in time.</summary>
    public const float MissChance = 0.2f;

    /// <summary>The distance the player keeps while it hangs back: beyond the short blasts, within the pull's reach.</summary>
    public const float HoldOffDistance = 3.4f;

    /// <summary>
    /// How long after the end of a charge the blow lands: the release's swing, which a player who has watched
    /// a few learns to count in.
    /// </summary>
    public const float ReleaseSwing = 0.2f;

    /// <summary>
    /// The time a player that punches through a charge keeps in hand beyond the walk out: the drag's start and
    /// the blow's own spread.
    /// </summary>
    public const float LeaveLead = 0.3f;

    /// <summary>How far ahead the player looks when it picks a way out: a quarter of a second's walk.</summary>
    private const float Stride = 0.6f;

    /// <summary>How much nearer than the best way a kept way may end a stride before the player changes its mind.</summary>
    private const float Hysteresis = 0.15f;

    /// <summary>How close to the ropes the player is willing to go.</summary>
    private const float RopeClearance = 0.45f;

    /// <summary>The drags the player weighs to get away, most backward first: back wins a tie.</summary>
    private static readonly Vector2[] Ways =
    [
        Vector2.Normalize(new Vector2(0.25f, -1f)),
        Vector2.Normalize(new Vector2(-0.25f, -1f)),
        Vector2.Normalize(new Vector2(0.8f, -0.6f)),
        Vector2.Normalize(new Vector2(-0.8f, -0.6f)),
        new(1f, 0f),
        new(-1f, 0f),
        Vector2.Normalize(new Vector2(1f, 0.5f)),
        Vector2.Normalize(new Vector2(-1f, 0.5f)),
    ];

    private const float ShortestHoldOff = 2f;
    private const float LongestHoldOff = 3.5f;

    private readonly RandomSource _random;
    private readonly AttackReading _reading;
    private ISpecialAttack? _attack;
    private float _since;
    private bool _leaving;
    private bool _notices;
    private float _reaction;
    private float _seen;
    private float _side;
    private bool _sideChosen;
    private Vector2? _way;
    private float _holdOff;

    public AttackReader(RandomSource random, AttackReading reading)
    {
        _random = random;
        _reading = reading;
    }

    public void Restart()
    {
        _attack = null;
        _holdOff = 0f;
    }

    /// <summary>
    /// The drag that answers the attack under way, in the player's own frame (up walks in, down backs off,
    /// sideways circles); zero to stand still; null when there is nothing to answer and the bout goes on.
    /// </summary>
    public Vector2? Answer(EnemyFighter enemy, PlayerFighter player, float frameTime)
    {
        var attack = enemy.CurrentSpecialAttack;
        if (!ReferenceEquals(attack, _attack))
        {
            _holdOff = attack is null && _random.Value() < _reading.HoldOffChance ? _random.Range(ShortestHoldOff, LongestHoldOff) : 0f;
            _attack = attack;
            _since = 0f;
            _leaving = false;
            _seen = 0f;
            _notices = _random.Value() >= _reading.MissChance;
            _reaction = _random.Range(_reading.FastestReaction, _reading.SlowestReaction);
            _side = _random.Value() < 0.5f ? -1f : 1f;
            _sideChosen = false;
            _way = null;
        }

        if (attack is null)
        {
            return HoldOff(enemy, frameTime);
        }

        _since += frameTime;
        if (!_notices || !StillDangerous(attack))
        {
            return null;
        }

        _seen += frameTime;
        if (_seen < _reaction)
        {
            return null;
        }

        if (attack is PullAttack)
        {
            return new Vector2(0f, -1f);
        }

        var distance = enemy.DistanceToOpponent;
        var clearOf = attack.AttackRange + _reading.SafetyMargin;
        if (distance > clearOf)
        {
            return Vector2.Zero;
        }

        var left = TimeToTheBlow(attack);
        if (attack.AttackAngle >= PreviewMeshDrawer.FullCircle)
        {
            return StaysIn(left, clearOf - distance) ? null : AwayFrom(player, enemy);
        }

        var offset = player.Node.Position - enemy.Node.Position;
        var offFacing = Geometry.Angle(enemy.Node.Forward, Geometry.Normalize(offset));
        var clearAngle = (attack.AttackAngle * 0.5f) + _reading.AngleMargin;
        if (offFacing > clearAngle)
        {
            return Vector2.Zero;
        }

        // Out of a fan in front: straight back or round its nearer side, whichever is the shorter walk. One who
        // punches through the charge goes round whenever there is the time, since off the side it stays in reach.
        var backWay = clearOf - distance;
        var sideWay = (clearAngle - offFacing) * Geometry.DegToRad * distance;
        var roundTheSide = left is { } before ? Walk(sideWay) <= before || sideWay < backWay : sideWay < backWay;
        if (StaysIn(left, roundTheSide ? sideWay : backWay))
        {
            return null;
        }

        if (!roundTheSide)
        {
            return AwayFrom(player, enemy);
        }

        if (!_sideChosen)
        {
            _side = ShorterWayOut(enemy.Node.Forward, offset, player.Node.Right);
            _sideChosen = true;
        }

        var round = left is null ? Vector2.Normalize(new Vector2(_side, -0.3f)) : new Vector2(_side, 0f);
        return StaysInRing(player, round) ? round : AwayFrom(player, enemy);
    }

    /// <summary>
    /// For a player that punches through the charge, the seconds left before the blow lands, counted from the
    /// charge's start; null for any other player, for an attack the animation times, and once the first blow's
    /// time is past (a second stage), when only getting clear counts.
    /// </summary>
    private float? TimeToTheBlow(ISpecialAttack attack)
    {
        if (!_reading.PunchesThroughTheCharge || !attack.UseSAController)
        {
            return null;
        }

        var left = attack.ChargeDuration + ReleaseSwing - _since;
        return left > 0f ? left : null;
    }

    /// <summary>
    /// Whether the player stays in and punches rather than walk the way out now: while there is more time left
    /// than the walk and its lead take, or too little to make the walk at all (the blow is then taken punching).
    /// Once it has set off it keeps going, so that it does not turn back as the way out and the time both shrink.
    /// </summary>
    private bool StaysIn(float? left, float way)
    {
        if (_leaving || left is not { } time)
        {
            return false;
        }

        var walk = Walk(way);
        _leaving = time <= walk + LeaveLead && time >= walk;
        return !_leaving;
    }

    private static float Walk(float way) => way / MathF.Max(PlayerGameSettings.MovementSpeed, 0.1f);

    /// <summary>+1 when a step to the player's right takes it further off the enemy's facing, otherwise −1.</summary>
    private static float ShorterWayOut(Vector3 facing, Vector3 offset, Vector3 right)
    {
        var toRight = Geometry.Angle(facing, offset + (right * 0.1f));
        var toLeft = Geometry.Angle(facing, offset - (right * 0.1f));
        return toRight >= toLeft ? 1f : -1f;
    }

    /// <summary>
    /// The way that takes the player farthest from the enemy within a stride without walking into the ropes:
    /// straight back in open ring, slanting or sideways along the ropes, out past the enemy's side in a corner.
    /// </summary>
    private Vector2 AwayFrom(PlayerFighter player, EnemyFighter enemy)
    {
        var best = new Vector2(0f, -1f);
        var bestDistance = float.NegativeInfinity;
        foreach (var way in Ways)
        {
            var drag = new Vector2(way.X * _side, way.Y);
            var distance = Reach(player, enemy, drag);
            if (distance > bestDistance + 0.05f)
            {
                best = drag;
                bestDistance = distance;
            }
        }

        // A way once taken is kept while it is about as good as the best: a person does not dither between two.
        if (_way is { } kept && Reach(player, enemy, kept) > bestDistance - Hysteresis)
        {
            return kept;
        }

        _way = best;
        return best;
    }

    /// <summary>How far from the enemy a stride along the drag ends; a stride into the ropes does not count.</summary>
    private static float Reach(PlayerFighter player, EnemyFighter enemy, Vector2 drag) =>
        StaysInRing(player, drag) ? Vector3.Distance(Ahead(player, drag), enemy.Node.Position) : float.NegativeInfinity;

    /// <summary>Whether walking a stride along the drag (in the player's own frame) keeps it clear of the ropes.</summary>
    private static bool StaysInRing(PlayerFighter player, Vector2 drag)
    {
        var ahead = Ahead(player, drag);
        var limit = ArenaScenery.PostOffset - RopeClearance;
        return MathF.Abs(ahead.X) < limit && MathF.Abs(ahead.Z) < limit;
    }

    private static Vector3 Ahead(PlayerFighter player, Vector2 drag)
    {
        var node = player.Node;
        return node.Position + (((node.Right * drag.X) + (node.Forward * drag.Y)) * Stride);
    }

    /// <summary>Backs off to the distance it keeps and waits there, until the time it gave itself is up.</summary>
    private Vector2? HoldOff(EnemyFighter enemy, float frameTime)
    {
        if (_holdOff <= 0f)
        {
            return null;
        }

        _holdOff -= frameTime;
        return enemy.DistanceToOpponent < HoldOffDistance ? Vector2.Normalize(new Vector2(_side * 0.3f, -1f)) : Vector2.Zero;
    }

    /// <summary>A pull while it pulls; a blast until its last blow has landed and the enemy rests.</summary>
    private static bool StillDangerous(ISpecialAttack attack) =>
        attack is PullAttack ? attack.IsCharging : !GameStates.TiredAfterSpecialAttack;
}
