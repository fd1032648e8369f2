/*
 * Builds one button on a screen canvas and works it through the engine's pointer. Build has to
 * come first in each test, since it creates the engine and fills the fields the helpers and
 * Dispose use. Press and Release then feed the pointer and run one frame each, after which the
 * test reads the button's place, sprite, animation and the log its action writes to.
 */
using System.Numerics;
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Hud;

/// <summary>A pressable button on a screen canvas, pressed through the pointer: it sinks, comes back and runs its actions.</summary>
public sealed class CustomButtonTests : IDisposable
{
    /// <summary>
    /// Build sets no depth, so this is the distance the button sinks by its own default.
    /// </summary>
    private const float Depth = 12f;
    private static readonly Vector2 Place = new(0f, 300f);
    private static readonly Sprite Pressed = Sprite.RoundedRect(4f);
    private static readonly Sprite Normal = Sprite.RoundedRect(30f);

    private readonly List<string> _log = [];
    private Engine _engine = null!;
    private CustomButton _button = null!;
    private UiRect _rect = null!;
    private UiImage _image = null!;
    private AnimationController _animator = null!;
    private UiImage _cover = null!;

    /// <summary>
    /// Worked out on each use, so it follows the button down and a release at the centre still
    /// lands on it.
    /// </summary>
    private Vector2 Centre => _rect.ScreenRect.Center;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_press_sinks_the_button_and_stops_its_animation_and_the_release_brings_both_back_then_runs_the_actions_once()
    {
        Build(clickedSprite: null);

        Press(Centre);
        // Down from 300 to 288, with the sideways position unchanged.
        Assert.Equal(Place - new Vector2(0f, Depth), _rect.AnchoredPosition);
        Assert.False(_animator.Enabled);
        Assert.True(_button.IsPressed);
        Assert.Empty(_log);

        Release(Centre);
        Assert.Equal(Place, _rect.AnchoredPosition);
        Assert.True(_animator.Enabled);
        Assert.Equal(["clicked"], _log);
    }

    [Fact]
    public void A_press_released_away_from_the_button_comes_back_without_running_anything()
    {
        Build(clickedSprite: null);

        Press(Centre);
        // A pixel in the corner of the screen, away from the button: the button must still rise,
        // but the press no longer counts as a click.
        Release(new Vector2(2f, 2f));

        Assert.Equal(Place, _rect.AnchoredPosition);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clicked_sprite_shows_only_while_pressed_and_a_button_without_one_keeps_its_own(bool hasClickedSprite)
    {
        Build(hasClickedSprite ? Pressed : null);

        Press(Centre);
        Assert.Same(hasClickedSprite ? Pressed : Normal, _image.Sprite);

        Release(Centre);
        Assert.Same(Normal, _image.Sprite);
    }

    [Fact]
    public void A_locked_button_ignores_the_presses_its_cover_takes_for_it()
    {
        Build(clickedSprite: null);
        // A lock takes two steps: the button's own image stops taking the pointer, and the cover
        // on top takes it instead. The cover is a child of the button, so a press on it could
        // still reach the button, which has to refuse it.
        _image.RaycastTarget = false;
        _cover.SceneObject.SetShown(true);

        Press(Centre);
        Assert.Equal(Place, _rect.AnchoredPosition);
        Release(Centre);

        Assert.Empty(_log);
    }

    [Fact]
    public void A_button_hidden_while_held_is_back_in_place_with_its_animation_when_it_shows_again()
    {
        Build(clickedSprite: Pressed);
        Press(Centre);

        // Hidden between press and release, the button has no ordinary release to undo the press.
        // Its place, sprite and animation must be restored all the same, and the action must not
        // run.
        _button.SceneObject.SetShown(false);
        Release(Centre);
        _button.SceneObject.SetShown(true);

        Assert.Equal(Place, _rect.AnchoredPosition);
        Assert.True(_animator.Enabled);
        Assert.Same(Normal, _image.Sprite);
        Assert.Empty(_log);
    }

    private void Build(Sprite? clickedSprite)
    {
        _engine = new Engine();
        _engine.Install<UiPointerSystem>();
        _engine.RegisterScene("Button", scene =>
        {
            var canvas = scene.CreateScreenCanvas("Screen");
            _rect = canvas.SceneObject.CreateUiChild("Button").Place(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), Place, new Vector2(400f, 150f));
            _image = _rect.SceneObject.AddComponent<UiImage>();
            _image.Sprite = Normal;
            var idle = new AnimatorDefinition("Idle");
            idle.AddState("Idle", new AnimationClip("Idle", 1f, looping: true));
            _animator = _rect.SceneObject.AddComponent<AnimationController>();
            _animator.Definition = idle;
            // Anchors from zero to one with no extra size stretch the cover over the whole button.
            // It stays hidden until the lock test shows it.
            _cover = _rect.SceneObject.CreateUiChild("Cover").Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<UiImage>();
            _cover.SceneObject.SetShown(false);
            // Added after the image and the animator it works on, with its sprite and action
            // already set when it joins the object.
            _button = _rect.SceneObject.AddComponent(new CustomButton
            {
                ClickedSprite = clickedSprite,
                Actions = new Action(() => _log.Add("clicked")),
            });
        });
        _engine.LoadScene(0);
        // One frame runs before any press, so the scene is up and laid out when the tests ask for
        // the button's centre.
        _engine.Frame(0.02f);
    }

    private void Press(Vector2 pixel)
    {
        // Feeding only hands over the pointer's state; the button reacts during the frame that
        // follows.
        _engine.Pointer.Feed(true, pixel);
        _engine.Frame(0.02f);
    }

    private void Release(Vector2 pixel)
    {
        _engine.Pointer.Feed(false, pixel);
        _engine.Frame(0.02f);
    }
}
