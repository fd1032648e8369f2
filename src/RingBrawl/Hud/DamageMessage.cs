using System.Globalization;
using System.Numerics;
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

    public UiText Text => _text;

    public void StartMoving(float lifetime, float speed, Rgba textColor, int damageValue)
    {
        SceneObject.SetShown(true);
        _text.Color = textColor;
        _text.Text = damageValue.ToString(CultureInfo.InvariantCulture);

        var startOffset = Random.Range(-_randomStartOffset, _randomStartOffset);
        var start = new Vector3(_defaultPosition.X + startOffset, _defaultPosition.Y, _defaultPosition.Z);
        Node.LocalPosition = start;
        var finalOffset = Random.Range(-_randomFinalOffset, _randomFinalOffset);
        _finalPosition = new Vector3(start.X + finalOffset, start.Y + RiseHeight, start.Z + RiseDepth);

        _textAnimator?.SetTrigger(UITriggers.Appear);
        StartTask(Moving(lifetime, speed));
    }

    protected override void OnSceneStart()
    {
        _textAnimator = _text.SceneObject.GetComponent<AnimationController>();
        _defaultAlpha = _text.Color.A;
        _defaultPosition = Node.LocalPosition;
        _fadingThreshold = UISettings.LifetimeFadingThreshold;
        _randomStartOffset = UISettings.RandomOffsetStartPosition;
        _randomFinalOffset = UISettings.RandomOffsetFinalPosition;
        SceneObject.SetShown(false);
    }

    /// <summary>
    /// The fade runs from the designed alpha towards 0 at the launch colour's alpha per fading span, so it
    /// ends just as the life does when both alphas are 1; the number hides at the end of its life whatever
    /// its alpha.
    /// </summary>
    private IEnumerator<Wait> Moving(float lifetime, float speed)
    {
        var color = _text.Color;
        var alpha = color.A;
        var thresholdTime = lifetime * _fadingThreshold;
        var alphaStep = 0f;
        var alphaSpeed = alpha / thresholdTime;
        var elapsed = 0f;
        var currentSpeed = speed;
        var direction = Geometry.Normalize(_finalPosition - Node.LocalPosition);
        while (elapsed < lifetime)
        {
            if (GameStates.Paused)
            {
                yield return Wait.NextFrame;
                continue;
            }

            var frameTime = Time.FrameTime;
            Node.Translate(direction * (currentSpeed * frameTime), Space.Self);
            elapsed += frameTime;
            if (elapsed > thresholdTime)
            {
                color = color with { A = _defaultAlpha + ((0f - _defaultAlpha) * Geometry.Clamp01(alphaStep)) };
                _text.Color = color;
                alphaStep += alphaSpeed * frameTime;
            }

            currentSpeed = speed * Geometry.Clamp01(1f - (elapsed / lifetime));
            yield return Wait.NextFrame;
        }

        // Hiding stops this task and frees the message for the next blow.
        SceneObject.SetShown(false);
    }
}
