using System.Globalization;
using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// One pooled damage number. Launched, it shows the blow's damage in the given colour, flies from a slightly
/// random start towards a point above and beyond it, slows to a stop at the end of its life, fades over the
/// last part and hides itself, which makes it free again. A pause freezes it where it is.
/// </summary>
public sealed class DamageMessage : Component
{
    /// <summary>How far the flight aims above the start, in the message's local units.</summary>
    private const float RiseHeight = 5f;

    /// <summary>How far the flight aims along the message's local z, away from the camera it faces.</summary>
    private const float RiseDepth = 2f;

    private UiText _text = null!;
    private AnimationController? _textAnimator;
    private Vector3 _defaultPosition;
    private Vector3 _finalPosition;
    private float _defaultAlpha;
    private float _fadingThreshold;
    private float _randomStartOffset;
    private float _randomFinalOffset;
    private RoutinePool<Flight>? _flights;

    public required UiText Text { get => _text; set => _text = value; }

    /// <summary>The sideways offset of the lane this number started in.</summary>
    public float Lane { get; private set; }

    /// <summary>How far this number has risen above its start, in its own units.</summary>
    public float Risen => Node.LocalPosition.Y - _defaultPosition.Y;

    /// <param name="lane">Sideways from the designed place, before the random offset: the lane the number starts in.</param>
    public void StartMoving(float lifetime, float speed, Rgba textColor, int damageValue, float lane = 0f)
    {
        SceneObject.SetShown(true);
        _text.Color = textColor;
        _text.Text = NumberTexts.Of(damageValue);

        Lane = lane;
        var startOffset = Random.Range(-_randomStartOffset, _randomStartOffset);
        var start = new Vector3(_defaultPosition.X + lane + startOffset, _defaultPosition.Y, _defaultPosition.Z);
        Node.LocalPosition = start;
        var finalOffset = Random.Range(-_randomFinalOffset, _randomFinalOffset);
        _finalPosition = new Vector3(start.X + finalOffset, start.Y + RiseHeight, start.Z + RiseDepth);

        _textAnimator?.SetTrigger(UITriggers.Appear);
        StartTask(_flights!.Next().For(lifetime, speed));
    }

    protected override void OnSceneStart()
    {
        // Made with the scene, so that not even the first blow allocates it.
        _flights ??= new RoutinePool<Flight>(() => new Flight(this));
        _textAnimator = _text.SceneObject.GetComponent<AnimationController>();
        _defaultAlpha = _text.Color.A;
        _defaultPosition = Node.LocalPosition;
        _fadingThreshold = UISettings.LifetimeFadingThreshold;
        _randomStartOffset = UISettings.RandomOffsetStartPosition;
        _randomFinalOffset = UISettings.RandomOffsetFinalPosition;
        SceneObject.SetShown(false);
    }

    /// <summary>
    /// The flight of one blow's number. The fade runs from the designed alpha towards 0 at the launch colour's alpha
    /// per fading span, so it ends just as the life does when both alphas are 1; the number hides at the end of its
    /// life whatever its alpha. While the game clock stands still, the number stays where it is.
    /// </summary>
    private sealed class Flight(DamageMessage message) : FrameRoutine("damage number flight")
    {
        private Rgba _color;
        private Vector3 _direction;
        private float _lifetime;
        private float _speed;
        private float _thresholdTime;
        private float _alphaStep;
        private float _alphaSpeed;
        private float _elapsed;
        private float _currentSpeed;

        public Flight For(float lifetime, float speed)
        {
            _lifetime = lifetime;
            _speed = speed;
            return this;
        }

        protected override void OnStart()
        {
            _color = message._text.Color;
            _thresholdTime = _lifetime * message._fadingThreshold;
            _alphaStep = 0f;
            _alphaSpeed = _color.A / _thresholdTime;
            _elapsed = 0f;
            _currentSpeed = _speed;
            _direction = Geometry.Normalize(message._finalPosition - message.Node.LocalPosition);
        }

        protected override Wait Step()
        {
            if (!(_elapsed < _lifetime))
            {
                // Hiding stops this task and frees the message for the next blow.
                message.SceneObject.SetShown(false);
                return Wait.Done;
            }

            if (!message.GameClock.IsRunning)
            {
                return Wait.NextFrame;
            }

            var frameTime = message.Time.FrameTime;
            message.Node.Translate(_direction * (_currentSpeed * frameTime), Space.Self);
            _elapsed += frameTime;
            if (_elapsed > _thresholdTime)
            {
                var defaultAlpha = message._defaultAlpha;
                _color = _color with { A = defaultAlpha + ((0f - defaultAlpha) * Geometry.Clamp01(_alphaStep)) };
                message._text.Color = _color;
                _alphaStep += _alphaSpeed * frameTime;
            }

            _currentSpeed = _speed * Geometry.Clamp01(1f - (_elapsed / _lifetime));
            return Wait.NextFrame;
        }
    }
}
