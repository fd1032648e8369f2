using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Match;

/// <summary>
/// Places the victory shot's marker for where this bout ended. The designed shot stands out to the winner's
/// right and a little behind; next to the ropes it would stand outside them and film the winner through them,
/// among the fans who rush to the ring, and when the loser fell to the winner's left the winner would stand in
/// front of the body. So once the loser has flown, just before the camera sets off, the shot is swung round the
/// winner, mirrored to its left, brought nearer or raised, whichever stays closest to the designed one while no
/// rope and no fan comes between the camera and the winner and the loser lies on the screen, clear of the winner.
/// </summary>
/// <remarks>
/// The camera rig stands at the winner's feet and turns with its heading, and the axis ends the lowering at its
/// start rotation, so the marker's place in the world follows from the winner's place and heading alone. A swing
/// or a mirror keeps the winner where the designed shot has it on the screen (or mirrored), whole above the
/// victory menu; coming nearer or raising the shot is checked against where the designed shot has the winner.
/// </remarks>
public sealed class WinCameraFraming : Component
{
    /// <summary>Swings round the winner tried, in degrees, nearest the designed shot first.</summary>
    private static readonly float[] Swings = [0f, 15f, -15f, 30f, -30f, 45f, -45f, 60f, -60f, 75f, -75f, 90f, -90f, 105f, -105f, 120f, -120f];

    /// <summary>How much nearer the winner the shot may come, as fractions of its designed distance.</summary>
    private static readonly float[] Reaches = [1f, 0.9f, 0.8f, 1.15f];

    /// <summary>How much higher the shot may stand, in metres, looking down on the winner as much more steeply.</summary>
    private static readonly float[] Lifts = [0f, 0.75f, 1.5f, 2.5f];

    /// <summary>How far the shot may turn away from the winner towards the loser, in degrees, the winner kept whole.</summary>
    private static readonly float[] Turns = [0f, 6f, -6f, 12f, -12f];

    /// <summary>The points of the celebrating winner that the shot must see whole and unobstructed, above its feet.</summary>
    private static readonly float[] WinnerHeights = [0.05f, 0.5f, 1f, 1.5f, 2.2f];

    /// <summary>How far from the screen's middle, as a fraction of the way to its edge, the winner's raised gloves may show.</summary>
    private const float OnScreen = 0.9f;

    /// <summary>The same for the middles of the loser's parts, which reach out past them by a limb's thickness.</summary>
    private const float LoserOnScreen = 0.72f;

    /// <summary>How much room, in screen units, the loser's parts are to keep from the winner and from the menu.</summary>
    private const float HiddenRoom = 0.05f;

    /// <summary>How tall a fan who has rushed in stands, its arms up, on the hall's floor.</summary>
    private const float FanHeight = 2.1f;

    /// <summary>A fan nearer the camera than this, in metres, and in the picture fills a good part of it.</summary>
    private const float FanNear = 3.2f;

    /// <summary>How much better another shot must be to replace the one the camera is already heading for.</summary>
    private const float KeepPlace = 400f;

    /// <summary>How long after the camera sets off the shot is looked at again, the loser's body come to rest.</summary>
    private const float SettleTime = 1.2f;

    /// <summary>Half the width of the winner's shoulders with some room, in metres.</summary>
    private const float WinnerHalfWidth = 0.6f;

    /// <summary>The height of the winner's middle, which a raised shot keeps where the designed one has it.</summary>
    private const float WinnerMiddle = 1f;

    private Node? _winner;
    private Node? _loser;
    private Node? _winCameraPosition;
    private Node? _startAxisPosition;
    private float _fieldOfView;
    private float _ropesHalfSize;
    private float _topRopeHeight;
    private List<Vector3> _fans = [];
    private bool _placed;
    private Vector3 _designedPosition;
    private Quaternion _designedRotation;
    private readonly RoutinePool<Placing> _placings;

    public WinCameraFraming() => _placings = new RoutinePool<Placing>(() => new Placing(this));

    // Designer values: the content sets them where it adds the component.
    public List<Vector3> Fans { set => _fans = value; }
    public float FieldOfView { set => _fieldOfView = value; }
    public Node? Loser { set => _loser = value; }
    public float RopesHalfSize { set => _ropesHalfSize = value; }
    public Node? StartAxisPosition { set => _startAxisPosition = value; }
    public float TopRopeHeight { set => _topRopeHeight = value; }
    public Node? WinCameraPosition { set => _winCameraPosition = value; }
    public Node? Winner { set => _winner = value; }

    /// <summary>Whether the placed shot is the designed one mirrored to the winner's left.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>How far, in degrees, the placed shot is swung round the winner from the designed one.</summary>
    public float Swing { get; private set; }

    public float Reach { get; private set; } = 1f;

    public float Lift { get; private set; }

    public float Aside { get; private set; }

    /// <summary>Places the shot for the winner and loser as they are now.</summary>
    public void Place()
    {
        var winner = _winner!.Position;

        // Where the rig will stand: at the winner's feet, at its own height, turned to the winner's heading, with
        // the axis back at its start rotation.
        var rig = new Vector3(winner.X, Node.Position.Y, winner.Z);
        var turn = Geometry.FromEuler(0f, Geometry.ToEuler(_winner.Rotation).Y, 0f) * _startAxisPosition!.LocalRotation;
        var designed = WinnerBox(View(rig, turn, _designedPosition, _designedRotation), winner);

        var best = float.MaxValue;
        var (chosenMirrored, chosenSwing, chosenReach, chosenLift, chosenAside) = (Mirrored, Swing, Reach, Lift, Aside);
        foreach (var mirrored in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var swing in Swings)
            {
                foreach (var reach in Reaches)
                {
                    foreach (var lift in Lifts)
                    {
                        foreach (var aside in Turns)
                        {
                            var (position, rotation) = Shot(mirrored, swing, reach, lift, aside);
                            var view = View(rig, turn, position, rotation);
                            var cost = Cost(view, winner, designed) + MathF.Abs(swing) + (MathF.Abs(1f - reach) * 300f) + (lift * 40f) + (MathF.Abs(aside) * 3f) + (mirrored ? 50f : 0f);
                            if (_placed && (mirrored, swing, reach, lift, aside) == (Mirrored, Swing, Reach, Lift, Aside))
                            {
                                cost -= KeepPlace;
                            }

                            if (cost < best)
                            {
                                best = cost;
                                (chosenMirrored, chosenSwing, chosenReach, chosenLift, chosenAside) = (mirrored, swing, reach, lift, aside);
                                _winCameraPosition!.LocalPosition = position;
                                _winCameraPosition.LocalRotation = rotation;
                            }
                        }
                    }
                }
            }
        }

        (Mirrored, Swing, Reach, Lift, Aside) = (chosenMirrored, chosenSwing, chosenReach, chosenLift, chosenAside);
        _placed = true;
    }

    protected override void OnSceneStart()
    {
        _designedPosition = _winCameraPosition!.LocalPosition;
        _designedRotation = _winCameraPosition.LocalRotation;
        StatesEventsManager.Instance.OnVictory += PlaceAfterTheFall;
    }

    /// <summary>The designed shot, mirrored, swung round the winner, brought nearer it and raised, in the axis's space.</summary>
    private (Vector3 Position, Quaternion Rotation) Shot(bool mirrored, float swing, float reach, float lift, float aside)
    {
        var position = _designedPosition * reach;
        var euler = Geometry.ToEuler(_designedRotation);
        if (mirrored)
        {
            position.X = -position.X;
            euler = new Vector3(euler.X, -euler.Y, -euler.Z);
        }

        // Raised, it tilts down by as much more as the winner's middle now lies below it.
        var across = new Vector2(position.X, position.Z).Length();
        var steeper = MathF.Atan2(position.Y + lift - WinnerMiddle, across) - MathF.Atan2(position.Y - WinnerMiddle, across);
        position.Y += lift;
        euler.X += steeper * 180f / MathF.PI;
        euler.Y += mirrored ? -aside : aside;

        var round = Geometry.FromEuler(0f, swing, 0f);
        return (Vector3.Transform(position, round), round * Geometry.FromEuler(euler));
    }

    private ScreenProjection View(Vector3 rig, Quaternion turn, Vector3 position, Quaternion rotation) =>
        new(rig + Vector3.Transform(position, turn), turn * rotation, _fieldOfView, Engine.ScreenWidth, Engine.ScreenHeight);

    /// <summary>
    /// A rope between the camera and the winner, or a fan near the camera in the picture, cost most; then a winner not whole on the screen or lower
    /// on it than the designed shot has it (where the menu comes up); then a loser off the screen, then every part
    /// of the loser that the winner stands in front of.
    /// </summary>
    private float Cost(in ScreenProjection view, Vector3 winner, in ViewportRect designed)
    {
        var cost = 0f;
        var camera = view.Position;
        foreach (var fan in _fans)
        {
            foreach (var height in (ReadOnlySpan<float>)[0.4f, 1.2f, FanHeight])
            {
                var point = fan + (Vector3.UnitY * height);
                var seen = view.ToViewport(point);
                if (view.Depth(point) > 0f && Vector3.Distance(point, camera) < FanNear && MathF.Abs(seen.X) < 1f && MathF.Abs(seen.Y) < 1f)
                {
                    cost += 100_000f;
                }
            }
        }

        var side = view.Right * WinnerHalfWidth;
        foreach (var height in WinnerHeights)
        {
            foreach (var across in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (ThroughTheRopes(camera, winner + (Vector3.UnitY * height) + (side * across)))
                {
                    cost += 100_000f;
                }
            }
        }

        // No nearer the screen's edges than the designed shot has it (or mirrored), its feet no lower (the menu
        // comes up below), and about as big.
        var box = WinnerBox(view, winner);
        var edge = MathF.Max(MathF.Abs(designed.Left), MathF.Abs(designed.Right)) + 0.02f;
        if (box.Left < -edge || box.Right > edge || box.Top > MathF.Max(designed.Top, OnScreen) || box.Bottom < designed.Bottom - 0.02f
            || box.Top - box.Bottom < (designed.Top - designed.Bottom) * 0.9f)
        {
            cost += 50_000f;
        }

        // The menu comes up below the winner's feet: a part of the loser lower on the screen than them is hidden too.
        var (off, hidden) = LoserParts(view, _loser!, box with { Left = box.Left - HiddenRoom, Right = box.Right + HiddenRoom }, designed.Bottom - HiddenRoom);
        return cost + (off * 200f) + (hidden * 300f);
    }

    /// <summary>Where the celebrating winner shows: from its feet to its raised gloves, as wide as its shoulders with some room.</summary>
    private static ViewportRect WinnerBox(in ScreenProjection view, Vector3 winner)
    {
        var side = view.Right * WinnerHalfWidth;
        var box = ViewportRect.Empty;
        foreach (var height in WinnerHeights)
        {
            box = box.With(view.ToViewport(winner + (Vector3.UnitY * height) + side)).With(view.ToViewport(winner + (Vector3.UnitY * height) - side));
        }

        return box;
    }

    /// <summary>Whether the sight line crosses a side of the ropes below the top rope.</summary>
    private bool ThroughTheRopes(Vector3 camera, Vector3 point)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            var from = axis == 0 ? camera.X : camera.Z;
            var to = axis == 0 ? point.X : point.Z;
            foreach (var rope in (ReadOnlySpan<float>)[-_ropesHalfSize, _ropesHalfSize])
            {
                if ((from - rope) * (to - rope) >= 0f)
                {
                    continue;
                }

                var t = (rope - from) / (to - from);
                var crossing = Vector3.Lerp(camera, point, t);
                var along = axis == 0 ? crossing.Z : crossing.X;
                if (MathF.Abs(along) <= _ropesHalfSize && crossing.Y < _topRopeHeight)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The loser's parts (the lying body's centre and everything below it) that fall off the screen, and those that
    /// show inside the winner's box.
    /// </summary>
    private static (int Off, int Hidden) LoserParts(in ScreenProjection view, Node part, in ViewportRect winner, float menu)
    {
        var point = view.ToViewport(part.Position);
        var off = 0;
        var hidden = 0;
        if (!(view.Depth(part.Position) > 0f && MathF.Abs(point.X) < LoserOnScreen && point.Y < LoserOnScreen && point.Y > menu))
        {
            off = 1;
        }
        else if (winner.Contains(point))
        {
            hidden = 1;
        }

        for (var i = 0; i < part.ChildCount; i++)
        {
            var (childOff, childHidden) = LoserParts(view, part.GetChild(i), winner, menu);
            off += childOff;
            hidden += childHidden;
        }

        return (off, hidden);
    }

    /// <summary>
    /// The loser is still in the air when the victory comes. The shot is placed as the camera's wait before it sets
    /// off ends (a frame early, so that its first step heads there), when the body has come down, and looked at
    /// again once it has come to rest; it changes then only for a shot that is clearly better.
    /// </summary>
    private void PlaceAfterTheFall() => StartTask(_placings.Next().For(CameraSettings.LowerDelay - Time.FrameTime));

    /// <summary>Places the shot after the delay and once more when the body has had time to settle.</summary>
    private sealed class Placing(WinCameraFraming framing) : FrameRoutine("win shot placing")
    {
        private float _delay;
        private int _waits;

        public Placing For(float delay)
        {
            _delay = delay;
            return this;
        }

        protected override void OnStart() => _waits = 0;

        protected override Wait Step()
        {
            switch (_waits++)
            {
                case 0:
                    return Wait.ForRealTime(_delay);
                case 1:
                    framing.Place();
                    return Wait.ForRealTime(SettleTime);
                default:
                    framing.Place();
                    return Wait.Done;
            }
        }
    }
}
