using RingBrawl.Combat;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>What <see cref="MenuContent.Build"/> put in the scene.</summary>
public sealed record MenuParts(
    StatesManager Outcome,
    ButtonActions Actions,
    UiText LevelCaption,
    UpgradeButton HealthUpgrade,
    UpgradeButton StrengthUpgrade,
    Menu VictoryMenu,
    Menu DefeatMenu,
    CrownBonusUI Bonus,
    UiRect VictoryTitle,
    UiRect DefeatTitle,
    UiImage Blackout,
    AnimationController PauseMenu,
    SceneObject Confetti)
{
    /// <summary>The buttons the keyboard's focus walks after the start area, in its order, each the rectangle it frames.</summary>
    public required IReadOnlyList<UiRect> FocusFrames { get; init; }
}
