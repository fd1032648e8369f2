/*
 * Checks the match-state hub and the interface hub with one method: a table pairs each raise with
 * the log line it must produce, every event gets a listener that logs its own name, and the
 * complete log is compared. A raise that reaches the wrong event, reaches two, or mixes up its
 * arguments therefore fails. The hubs are created directly, without a scene, and each case starts
 * with a new hub and an empty log.
 */
using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Events;

public sealed class StatesAndUIEventsManagerTests
{
    /// <summary>
    /// One shared object of each kind, used both by the static table and by the listeners, which
    /// compare references to prove that the same object arrived.
    /// </summary>
    private static readonly TestFighter Fighter = new() { Name = "player" };
    private static readonly UiText Label = new();
    private static readonly AnimationController Panel = new();
    private static readonly UiRect Title = new();

    private readonly List<string> _log = [];

    /// <summary>
    /// A new event needs a row here and a listener in the test below; without the listener its
    /// raise would leave the log empty.
    /// </summary>
    public static TheoryData<string, Action<StatesEventsManager>> MatchRaises => new()
    {
        { "OnMatchStarterBegin", hub => hub.ToBeginMatchStart() },
        { "OnMatchStarterFinish", hub => hub.ToFinishMatchStart() },
        { "OnEnablePause", hub => hub.ToEnablePause() },
        { "OnDisablePause", hub => hub.ToDisablePause() },
        { "OnVictory", hub => hub.ToActivateVictory() },
        { "OnDefeat", hub => hub.ToActivateDefeat() },
    };

    [Theory]
    [MemberData(nameof(MatchRaises))]
    public void Each_match_raise_reaches_only_its_own_event(string heard, Action<StatesEventsManager> raise)
    {
        var hub = new StatesEventsManager();
        hub.OnMatchStarterBegin += () => _log.Add("OnMatchStarterBegin");
        hub.OnMatchStarterFinish += () => _log.Add("OnMatchStarterFinish");
        hub.OnEnablePause += () => _log.Add("OnEnablePause");
        hub.OnDisablePause += () => _log.Add("OnDisablePause");
        hub.OnVictory += () => _log.Add("OnVictory");
        hub.OnDefeat += () => _log.Add("OnDefeat");

        raise(hub);

        Assert.Equal([heard], _log);
    }

    [Fact]
    public void Match_raises_without_listeners_do_nothing()
    {
        var hub = new StatesEventsManager();

        // One raise from the start of a match and one from its end; the test passes when neither
        // throws.
        hub.ToFinishMatchStart();
        hub.ToActivateDefeat();
    }

    /// <summary>
    /// Numbers that share a row differ from each other, so an exchange shows. For the coins, 150 is
    /// the final amount and 100 the start, and the slide has speed 4 and delay 1. The position
    /// appears as Vector2 prints itself, "&lt;0, 300&gt;".
    /// </summary>
    public static TheoryData<string, Action<UIEventsManager>> InterfaceRaises => new()
    {
        { "OnHealthChanging player", hub => hub.ToChangeHealth(Fighter) },
        { "OnCoinsInstantValidating 42 True", hub => hub.ToValidateCoinsInstantly(42, Label) },
        { "OnCoinsContinuousValidating final 150 start 100 True", hub => hub.ToValidateCoinsContinuous(150, 100, Label) },
        { "OnAppearingUI True 0.5", hub => hub.ToAppearUI(Panel, 0.5f) },
        { "OnDisappearingUI True 0", hub => hub.ToDisappearUI(Panel, 0f) },
        { "OnSlideUI True <0, 300> 4 1", hub => hub.ToSlideUI(Title, new Vector2(0f, 300f), 4f, 1f) },
    };

    [Theory]
    [MemberData(nameof(InterfaceRaises))]
    public void Each_interface_raise_reaches_only_its_own_event_with_its_arguments_in_order(string heard, Action<UIEventsManager> raise)
    {
        var hub = new UIEventsManager();
        hub.OnHealthChanging += fighter => _log.Add($"OnHealthChanging {fighter}");
        hub.OnCoinsInstantValidating += (amount, label) => _log.Add($"OnCoinsInstantValidating {amount} {label == Label}");
        // The final amount comes before the start, and both are integers, so the compiler would
        // accept them swapped. The labels in the logged text make the order visible.
        hub.OnCoinsContinuousValidating += (final, start, label) => _log.Add($"OnCoinsContinuousValidating final {final} start {start} {label == Label}");
        hub.OnAppearingUI += (panel, timer) => _log.Add($"OnAppearingUI {panel == Panel} {timer}");
        hub.OnDisappearingUI += (panel, timer) => _log.Add($"OnDisappearingUI {panel == Panel} {timer}");
        hub.OnSlideUI += (rect, position, speed, delay) => _log.Add($"OnSlideUI {rect == Title} {position} {speed} {delay}");

        raise(hub);

        Assert.Equal([heard], _log);
    }
}
