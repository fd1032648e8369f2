using RingBrawl.Combat;
using RingBrawl.Content.Crown;
using RingBrawl.Content.Menus;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Levels;

/// <summary>
/// The crown in the real arena: earned by an unanswered run of damage, lost at a hit on the player, and
/// paid, or not, by the victory. Level 2's enemy, made as in the balance formulas' worked example, starts with
/// 360 health; a quarter of it, 90, earns the crown.
/// </summary>
public sealed class CrownBonusTests
{
    // The badge slides in a second after the victory's menu has appeared.
    private static readonly float BadgeSlides = MenuContent.DurationBeforeMenu + 1f;

    [Theory]
    [InlineData("e40 e40 e10", true)]
    [InlineData("e40 e40", false)]
    [InlineData("e40 e40 p e40 e40", false)]
    [InlineData("e40 p e40 e40 e10", true)]
    [InlineData("e40 e40 e10 p", false)]
    [InlineData("e40 e40 e10 p e40 e40 e10", true)]
    [InlineData("e90 e1 e1", true)]
    public void The_crown_follows_the_damage_dealt_since_the_player_was_last_hit(string blows, bool crowned)
    {
        var level = OpenLevelTwo();
        level.StartBout();
        Assert.Equal(360, level.Enemy.Health);

        foreach (var blow in blows.Split(' '))
        {
            if (blow == "p")
            {
                level.Hit(level.Player, 1);
            }
            else
            {
                level.Hit(level.Enemy, int.Parse(blow[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        level.RunFor(1f);
        Assert.Equal(crowned, GameStates.HaveBonus);
        var crown = level.Find(CrownContent.CrownName);
        var animator = crown.GetComponent<AnimationController>()!;
        Assert.Equal(crowned, animator.GetBool(Crown.AppearBool));
        Assert.Equal(crowned, level.Find(CrownContent.ModelName).IsShownSelf);
        Assert.Equal(crowned ? CrownAnimator.HeldState : CrownAnimator.HiddenState, animator.CurrentStateName);
    }

    [Fact]
    public void The_killing_blow_counts_towards_the_crown_only_after_the_victory_has_been_paid()
    {
        var level = OpenLevelTwo();
        level.StartBout();
        var reward = LevelSettings.GetFullReward();
        level.Hit(level.Enemy, 40);
        level.Hit(level.Enemy, 40);

        level.Kill(level.Enemy, 20);

        // The death ran the victory first: no bonus in the reward, no badge; the blow's damage came after.
        Assert.Equal(reward, SaveAndLoadManager.LoadAddCoins());
        Assert.False(level.Find("Crown Bonus").IsShownSelf);
        Assert.True(GameStates.HaveBonus);
        level.RunFor(BadgeSlides + 1f);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.CurrentCulture), level.VictoryMenu.Counter!.Text);
    }

    [Fact]
    public void A_crowned_victory_pays_the_bonus_and_slides_the_badge_in_before_the_reward_counts_up_to_it()
    {
        var level = OpenLevelTwo();
        level.StartBout();
        var reward = LevelSettings.GetFullReward();
        var bonus = LevelSettings.GetBonusReward();
        level.Hit(level.Enemy, 90);

        level.Kill(level.Enemy);

        Assert.Equal(reward + bonus, SaveAndLoadManager.LoadAddCoins());
        var badge = level.Find("Crown Bonus").GetComponent<CrownBonusUI>()!;
        Assert.True(badge.SceneObject.IsShownSelf);
        Assert.Equal($"+{bonus}", badge.Counter!.Text);

        level.RunFor(BadgeSlides - 0.1f);
        Assert.Equal(MenuAnimators.WaitingState, badge.SelfAnimator!.CurrentStateName);
        Assert.Equal($"{reward}", level.VictoryMenu.Counter!.Text);

        level.RunFor(0.2f);
        Assert.NotEqual(MenuAnimators.WaitingState, badge.SelfAnimator.CurrentStateName);
        level.RunFor(2f);
        Assert.Equal($"{reward + bonus}", level.VictoryMenu.Counter.Text);
    }

    // The enemy is made as the balance formulas' worked example makes it, whatever the shipped tuning says.
    private static ArenaLevel OpenLevelTwo() => ArenaLevel.Open(
        new MemoryStore().With("CurrentLevel", 2),
        scene =>
        {
            scene.Find("Player")!.GetComponent<CrownBonusHandler>()!.ThresholdPercentage = 0.25f;
            var settings = scene.Find("Settings")!;
            var example = TuningFile.Parse("""
                {
                  "EnemySettingsLoader": { "_defaultHealth": 100 },
                  "BalanceFormulasLoader": { "_enPowHP": 2, "_enMultHP": 5, "_enMultHP2": 3 }
                }
                """);
            example.ApplyTo(settings.GetComponent<EnemySettingsLoader>()!);
            example.ApplyTo(settings.GetComponent<BalanceFormulasLoader>()!);
        });
}
