using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Front;

/// <summary>
/// The menu over the opening screen: resume, the settings, the guide, starting over and quitting. Esc on the
/// opening screen or the menu button beside the coins opens it; Esc again steps back (from a screen of the menu
/// to the menu, from the menu to the opening screen), as the resume and back buttons do. The guide also comes
/// up by itself on a person's first game, and closing it then goes straight back to the opening screen.
/// </summary>
/// <remarks>
/// The overlay's dim takes every press, so nothing of the opening screen under it (the start area, the upgrade
/// cards) can be pressed while a screen of the menu is up. Starting over writes the fresh progress in one save
/// step and loads the level again from it; quitting asks the host to end the run, which closes the store: the
/// progress is saved as it is played, so there is nothing more to write.
/// </remarks>
public sealed class FrontMenu : Component
{
    private SceneObject? _overlay;
    private SceneObject? _menuButton;
    private SceneObject? _startArea;
    private SceneObject? _main;
    private SceneObject? _settings;
    private SceneObject? _startOver;
    private GuidePanel? _guide;
    private bool _guideFromMenu;
    private bool _leaving;
    private FrontPanel _openAtStart;
    private bool _started;

    /// <summary>The names by which a screen of the menu can be asked for from outside the game (the host's --open).</summary>
    public static IReadOnlyList<string> ScreenNames { get; } = ["menu", "settings", "guide", "start-over"];

    public FrontPanel Shown { get; private set; }

    // Designer values: the content sets them where it adds the component. The overlay holds one card per
    // screen; the menu button and the start area are the opening screen's.
    public SceneObject? Overlay { set => _overlay = value; }
    public SceneObject? MenuButton { set => _menuButton = value; }
    public SceneObject? StartArea { set => _startArea = value; }
    public SceneObject? MainCard { set => _main = value; }
    public SceneObject? SettingsCard { set => _settings = value; }
    public GuidePanel? Guide { set => _guide = value; }
    public SceneObject? StartOverCard { set => _startOver = value; }

    /// <summary>Opens the screen named in <see cref="ScreenNames"/> as the level starts, over whatever would have come up by itself.</summary>
    public void OpenAtStart(string screen)
    {
        var index = ((IList<string>)ScreenNames).IndexOf(screen);
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(screen), screen, $"The menu has no screen '{screen}'.");
        }

        _openAtStart = (FrontPanel)(index + 1);
        if (_started)
        {
            ShowOpening();
        }
    }

    /// <summary>The opening screen is up: the bout has not begun and nothing covers it but this menu.</summary>
    public bool OnOpeningScreen => _startArea is { IsShownInHierarchy: true } && !GameStates.Paused && !_leaving;

    public void Open() => Show(FrontPanel.Main);

    public void Close() => Show(FrontPanel.None);

    public void OpenSettings() => Show(FrontPanel.Settings);

    public void OpenGuide() => OpenGuide(fromMenu: true);

    public void AskStartOver() => Show(FrontPanel.StartOver);

    /// <summary>Back one step: a screen of the menu goes back to the menu, the menu (or a guide that came up by itself) to the opening screen.</summary>
    public void Back() => Show(Shown == FrontPanel.Main || (Shown == FrontPanel.Guide && !_guideFromMenu) ? FrontPanel.None : FrontPanel.Main);

    /// <summary>The guide was read to its end or skipped: it does not come up by itself again.</summary>
    public void GuideDone()
    {
        Engine.Preferences.GuideSeen = true;
        Back();
    }

    /// <summary>Esc or the pad's Start: true when it was the menu's to answer (a screen is up, or the opening screen is, to open it on).</summary>
    public bool HandleEscape()
    {
        if (Shown == FrontPanel.Guide)
        {
            // One press skips the guide, whichever it is.
            GuideDone();
            return true;
        }

        if (Shown != FrontPanel.None)
        {
            Back();
            return true;
        }

        if (OnOpeningScreen)
        {
            Open();
            return true;
        }

        return false;
    }

    /// <summary>Writes the fresh progress in one step, then loads the level from it: level 1, no coins, no upgrades.</summary>
    public void StartOver()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        SaveAndLoadManager.StartOver();
        GameStates.Paused = false;
        Engine.LoadScene(Engine.ActiveSceneIndex);
    }

    public void Quit()
    {
        _leaving = true;
        Engine.RequestQuit();
    }

    protected override void OnSceneStart()
    {
        StatesEventsManager.Instance.OnMatchStarterBegin += HideMenuButton;
        _started = true;
        Show(FrontPanel.None);
        ShowOpening();
    }

    /// <summary>What the level opens on: a screen asked for from outside, or the guide on a person's first game.</summary>
    private void ShowOpening()
    {
        var preferences = Engine.Preferences;
        if (_openAtStart == FrontPanel.Guide)
        {
            OpenGuide(fromMenu: true);
        }
        else if (_openAtStart != FrontPanel.None)
        {
            Show(_openAtStart);
        }
        else if (preferences.ShowGuideAtStart && !preferences.GuideSeen)
        {
            OpenGuide(fromMenu: false);
        }
    }

    private void OpenGuide(bool fromMenu)
    {
        _guideFromMenu = fromMenu;
        _guide!.Restart();
        Show(FrontPanel.Guide);
    }

    private void HideMenuButton() => _menuButton?.SetShown(false);

    private void Show(FrontPanel panel)
    {
        if (panel != FrontPanel.None && !OnOpeningScreen)
        {
            return;
        }

        Shown = panel;
        _main?.SetShown(panel == FrontPanel.Main);
        _settings?.SetShown(panel == FrontPanel.Settings);
        _guide?.SceneObject.SetShown(panel == FrontPanel.Guide);
        _startOver?.SetShown(panel == FrontPanel.StartOver);

        _overlay?.SetShown(panel != FrontPanel.None);
    }
}
