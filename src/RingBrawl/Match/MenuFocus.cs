using System.Numerics;
using RingBrawl.Front;
using RingBrawl.Platform.Input;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Match;

/// <summary>
/// The keyboard's and a pad's way through the menus. Esc or Start pauses and resumes through the same
/// actions as the pause and resume buttons (on the opening screen it opens the front menu and steps back
/// through it), and a window sent to the background pauses a running bout.
/// While no bout is running (the opening screen, the pause, the outcome), Tab or the arrows move a visible
/// focus between the buttons that a finger could press now, and Space or Enter presses the focused one
/// exactly as a finger would: the start area starts the bout, an upgrade card buys, a menu button loads.
/// During the bout the arrows steer, so there is no focus.
/// </summary>
/// <remarks>
/// A button counts while it is shown, its own image takes hits (a locked one does not) and a press at its
/// centre would reach it: a button under the pause menu's dim, or slid off the screen, is passed over. The
/// focus ring shows once the keys or a pad are used, and goes when the finger presses again.
/// </remarks>
public sealed class MenuFocus : Component
{
    /// <summary>Frames a press by the keys is held down, so that the button is seen to sink.</summary>
    public const int PressFrames = 6;

    /// <summary>How far the ring stands out around what it frames, in interface units.</summary>
    private float _ringMargin = 16f;

    private SceneObject[] _targets = [];
    private UiRect[] _frames = [];
    private UiRect? _ring;
    private FrontMenu? _frontMenu;
    private int _focused = -1;
    private int _framed = -1;
    private int _pressFramesLeft;
    private bool _keysInUse;

    // Designer values: the content sets them where it adds the component.
    public UiRect[] Frames { set => _frames = value; }
    public UiRect? Ring { set => _ring = value; }

    /// <summary>Esc on the opening screen is the front menu's.</summary>
    public FrontMenu? FrontMenu { set => _frontMenu = value; }
    public SceneObject[] Targets { set => _targets = value; }

    /// <summary>The focused button; null when there is none.</summary>
    public SceneObject? Focused => _focused >= 0 ? _targets[_focused] : null;

    /// <summary>The focus ring is on screen.</summary>
    public bool RingShown => _ring is { SceneObject.IsShownInHierarchy: true };

    protected override void OnSceneStart()
    {
        if (_frames.Length != _targets.Length)
        {
            throw new InvalidOperationException($"{nameof(MenuFocus)} needs one frame for each of its {_targets.Length} targets, not {_frames.Length}.");
        }

        _ring?.SceneObject.SetShown(false);
    }

    protected override void OnFrame()
    {
        var commands = Engine.Commands;
        if (commands.Has(InputCommand.TogglePause))
        {
            if (_frontMenu?.HandleEscape() != true)
            {
                ButtonActions.TogglePause();
            }
        }
        else if (commands.Has(InputCommand.Suspend))
        {
            ButtonActions.EnablePause();
        }

        var pointerSystem = Engine.InterfaceStage as UiPointerSystem;
        if (_pressFramesLeft > 0 && --_pressFramesLeft == 0)
        {
            pointerSystem?.ReleaseByKeys(Engine);
        }

        if (Engine.Pointer.WentDown)
        {
            _keysInUse = false;
        }

        if (!GameStates.DisableControls || pointerSystem is null)
        {
            _focused = -1;
            ShowRing();
            return;
        }

        if ((commands.Latched & (InputCommand.Confirm | InputCommand.FocusNext | InputCommand.FocusPrevious)) != 0)
        {
            _keysInUse = true;
        }

        if (_focused < 0 || !CanPress(pointerSystem, _focused))
        {
            _focused = Next(pointerSystem, -1, 1);
        }

        if (commands.Has(InputCommand.FocusNext))
        {
            _focused = Next(pointerSystem, _focused, 1);
        }
        else if (commands.Has(InputCommand.FocusPrevious))
        {
            _focused = Next(pointerSystem, _focused, -1);
        }

        if (commands.Has(InputCommand.Confirm) && _focused >= 0 && _pressFramesLeft == 0
            && pointerSystem.PressByKeys(Engine, Centre(_targets[_focused])))
        {
            _pressFramesLeft = PressFrames;
        }

        ShowRing();
    }

    private static Vector2 Centre(SceneObject target) => target.GetComponent<UiRect>()?.ScreenRect.Center ?? Vector2.Zero;

    /// <summary>The next target that can be pressed from <paramref name="from"/> in the direction, wrapping round; −1 when none can.</summary>
    private int Next(UiPointerSystem pointerSystem, int from, int direction)
    {
        var count = _targets.Length;
        for (var step = 1; step <= count; step++)
        {
            var candidate = (((from < 0 && direction < 0 ? 0 : from) + (direction * step)) % count + count) % count;
            if (CanPress(pointerSystem, candidate))
            {
                return candidate;
            }
        }

        return -1;
    }

    private bool CanPress(UiPointerSystem pointerSystem, int index)
    {
        var target = _targets[index];
        if (!target.IsShownInHierarchy || target.GetComponent<UiImage>() is not { RaycastTarget: true } || target.GetComponent<UiRect>() is not { } rect)
        {
            return false;
        }

        var centre = rect.ScreenRect.Center;
        if (centre.X < 0f || centre.Y < 0f || centre.X > Engine.ScreenWidth || centre.Y > Engine.ScreenHeight)
        {
            return false;
        }

        // What a finger at the centre would press: the target itself or something inside it.
        for (var hit = pointerSystem.FindTopmostAt(Engine, centre)?.Node; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit.SceneObject, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The ring lives inside what it frames, so it sinks, slides and fades with it.</summary>
    private void ShowRing()
    {
        if (_ring is null)
        {
            return;
        }

        var show = _keysInUse && _focused >= 0;
        if (show && _framed != _focused)
        {
            _framed = _focused;
            _ring.Node.SetParent(_frames[_focused].Node, keepWorldPlacement: false);
            _ring.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2f * _ringMargin, 2f * _ringMargin));
        }

        if (_ring.SceneObject.IsShownSelf != show)
        {
            _ring.SceneObject.SetShown(show);
        }
    }
}
