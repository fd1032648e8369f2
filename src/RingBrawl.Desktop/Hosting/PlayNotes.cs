using RingBrawl.Front;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// Notes in the log where a played window stands: when it takes or loses the focus, when the controls are
/// first released in a level (the bout has begun), each pause and resume, and each screen of the front menu
/// that opens or closes. A bug report then says what the
/// player was doing; a test driving the window learns when the game is ready for its next input. Checked after
/// each frame, without allocating.
/// </summary>
internal sealed class PlayNotes
{
    public const string Focused = "the window took the focus";
    public const string Unfocused = "the window lost the focus";
    public const string Began = "the bout began";
    public const string Paused = "paused";
    public const string Resumed = "resumed";
    public const string MenuShows = "the menu shows ";
    public const string MenuClosed = "the menu closed";

    private readonly ErrorLog _log;
    private Scene? _scene;
    private bool _focused;
    private bool _began;
    private bool _paused;
    private FrontMenu? _menu;
    private FrontPanel _menuShown;
    private GuidePanel? _guide;
    private int _guideCard;

    public PlayNotes(ErrorLog log) => _log = log;

    public static string Line(int level, string what) => $"level {level}: {what}";

    /// <summary>"the menu shows settings", "the menu shows guide, card 2", "the menu closed".</summary>
    private static string MenuLine(FrontPanel shown, int guideCard) => shown switch
    {
        FrontPanel.None => MenuClosed,
        FrontPanel.Guide => $"{MenuShows}guide, card {guideCard + 1}",
        _ => MenuShows + shown.ToString().ToLowerInvariant(),
    };

    public void AfterFrame(Engine engine, bool focused)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (focused != _focused)
        {
            _focused = focused;
            _log.Note(Line(LevelSettings.Level, focused ? Focused : Unfocused));
        }

        if (!ReferenceEquals(engine.ActiveScene, _scene))
        {
            _scene = engine.ActiveScene;
            _began = false;
            _paused = false;
            _menu = engine.FindFirstActive<FrontMenu>();
            _guide = _menu?.SceneObject.Scene.Find(Content.Menus.FrontMenuContent.GuideName)?.GetComponent<GuidePanel>();
            _menuShown = FrontPanel.None;
        }

        if (_menu is not null && (_menu.Shown != _menuShown || (_menuShown == FrontPanel.Guide && _guide?.Card != _guideCard)))
        {
            _menuShown = _menu.Shown;
            _guideCard = _guide?.Card ?? 0;
            _log.Note(Line(LevelSettings.Level, MenuLine(_menuShown, _guideCard)));
        }

        if (!_began && !GameStates.DisableControls && !GameStates.Paused)
        {
            _began = true;
            _log.Note(Line(LevelSettings.Level, Began));
        }

        if (_began && GameStates.Paused != _paused)
        {
            _paused = GameStates.Paused;
            _log.Note(Line(LevelSettings.Level, _paused ? Paused : Resumed));
        }
    }
}
