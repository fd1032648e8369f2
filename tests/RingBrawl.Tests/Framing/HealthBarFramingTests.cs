using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Match;
using RingBrawl.Content.Menus;
using RingBrawl.Content.SpecialAttacks;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Rendering;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Framing;

/// <summary>
/// The two health bars as the window shows them, through the camera of a started bout, in the poses the bars are
/// seen in: from the moment the camera hands the controls over, through every way the fighters stand in the ring.
/// </summary>
public sealed class HealthBarFramingTests
{
    /// <summary>The share of the window's height, from the bottom, that the host's diagnostics overlay may take.</summary>
    private const float DiagnosticsBand = 0.23f;

    public static TheoryData<int, int> Screens => new()
    {
        { 540, 960 },
        { 400, 900 },
        { 1080, 1920 },
        { 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Both_bars_stay_on_screen_clear_of_the_widgets_of_each_other_and_of_both_heads(int width, int height)
    {
        var bout = FramedBout.Start(width, height);
        GameStates.DisableControls = true;
        bout.Follower.Enabled = false;
        var problems = new List<string>();
        foreach (var pose in (ReadOnlySpan<CameraPose>)[bout.HandOver, FramedBout.Fighting])
        {
            foreach (var stance in Stances(bout))
            {
                Place(bout, stance, pose);
                bout.Run(FramedBout.FrameTime);

                var bars = new[] { ("the player's bar", bout.BarBox(bout.Player)), ("the enemy's bar", bout.BarBox(bout.Enemy)) };
                var covers = new List<(string, ViewportBox)>
                {
                    ("the player's head", bout.HeadBox(bout.Player)),
                    ("the enemy's head", bout.HeadBox(bout.Enemy)),
                    ("the coins panel", bout.WidgetBox("Coins Panel")),
                    ("the pause button", bout.WidgetBox("Pause Button")),
                    ("the combo widget", bout.WidgetBox("Damage Multiplier")),
                    ("the level caption", bout.WidgetBox(MenuContent.LevelCaptionName)),
                    ("the pull's hint", bout.WidgetBox(PullHintBuilder.HintTextName)),
                    (bars[1].Item1, bars[1].Item2),
                };

                // The camera passes the hand-over pose on its way up, before the player can have backed off.
                if (pose.Name == FramedBout.Fighting.Name)
                {
                    covers.Add(("the bottom of the screen, where the diagnostics overlay stands", bout.View.FromScreen(0f, 0f, width, height * DiagnosticsBand)));
                }

                foreach (var (bar, box) in bars)
                {
                    var place = $"{pose.Name}, {stance.Name}: {bar} ({box})";
                    if (!box.IsOnScreen(0.01f))
                    {
                        problems.Add($"{place} leaves the screen");
                    }

                    foreach (var (what, other) in covers)
                    {
                        if (what != bar && box.Overlaps(other))
                        {
                            problems.Add($"{place} covers {what} ({other})");
                        }
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_drag_that_starts_on_or_under_the_players_bar_shows_its_ring_clear_of_the_bar_and_of_the_pulls_hint(int width, int height)
    {
        var bout = FramedBout.Start(width, height);
        var bar = ScreenRect(bout, bout.Player.SceneObject.GetComponent<HealthBar>()!.HealthBarGO.GetComponent<UiRect>()!);
        var hintRect = bout.Scene.Find(PullHintBuilder.HintTextName)!.GetComponent<UiRect>()!;
        var hint = hintRect.ScreenRect;

        // As in a pull, which shows the hint with its stream.
        for (var node = hintRect.Node; node is not null; node = node.Parent)
        {
            node.SceneObject.SetShown(true);
        }

        var ring = bout.Scene.Find("Joystick")!.GetComponent<UiRect>()!;
        var problems = new List<string>();
        foreach (var (where, press) in (ReadOnlySpan<(string, Vector2)>)[
            ("on the bar", bar.Center), ("just under it", bar.Center - new Vector2(0f, bar.Height)), ("on the hint", hint.Center)])
        {
            bout.Engine.Pointer.Feed(true, press);
            bout.Run(FramedBout.FrameTime);
            var placed = ring.ScreenRect;
            foreach (var (what, other) in (ReadOnlySpan<(string, LayoutRect)>)[("the player's bar", bar), ("the pull's hint", hint)])
            {
                if (Overlaps(placed, other))
                {
                    problems.Add($"pressed {where} ({press}): the ring ({placed}) covers {what} ({other})");
                }
            }

            bout.Engine.Pointer.Feed(false, press);
            bout.Run(FramedBout.FrameTime);
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pause_card_leaves_both_fighters_and_their_bars_in_sight(int width, int height)
    {
        var bout = FramedBout.Start(width, height);
        bout.Follower.Enabled = false;
        StatesEventsManager.Instance.ToEnablePause();
        bout.Run(1f);
        var card = bout.Scene.Find("Pause Menu")!.Node.Find(PauseMenuContent.CardName)!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var cardBox = bout.View.FromScreen(card.X, card.Y, card.Width, card.Height);
        var problems = new List<string>();
        foreach (var stance in Stances(bout))
        {
            Place(bout, stance, FramedBout.Fighting);
            bout.Run(FramedBout.FrameTime);
            foreach (var (what, box) in (ReadOnlySpan<(string, ViewportBox)>)[
                ("the player", bout.BodyBox(bout.Player)), ("the enemy", bout.BodyBox(bout.Enemy)),
                ("the player's bar", bout.BarBox(bout.Player)), ("the enemy's bar", bout.BarBox(bout.Enemy))])
            {
                if (box.Overlaps(cardBox))
                {
                    problems.Add($"{stance.Name}: the pause card ({cardBox}) hides {what} ({box})");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// How the fighters stand in a bout, the enemy on its mark: toe to toe, trading punches, as the bout opens, with
    /// the player backed into the corner farthest from the enemy, and with the rig lagging as the follower does
    /// when the player walks in, backs off or circles at full speed.
    /// </summary>
    private static IEnumerable<Stance> Stances(FramedBout bout)
    {
        var mark = new Vector2(ArenaScenery.EnemyStart.X, ArenaScenery.EnemyStart.Z);
        var touching = mark - new Vector2(0f, bout.Player.MinAttackRange);
        var reach = mark - new Vector2(0f, bout.Player.AttackRange);
        var opening = new Vector2(ArenaScenery.PlayerStart.X, ArenaScenery.PlayerStart.Z);
        var walkLag = PlayerGameSettings.MovementSpeed / CameraRigLayout.FollowSpeed;
        var circleLag = PlayerGameSettings.MovementSpeed / bout.Player.AttackRange / CameraRigLayout.RotationFollowSpeed * (180f / MathF.PI);

        // As deep into the corner as the post lets the player's body go.
        var corner = -Vector2.One * (RingCollidersBuilder.InnerEdge - FighterModel.CapsuleRadius - 0.2f);

        yield return new("toe to toe", touching, mark, 0f, 0f);
        yield return new("trading punches", reach, mark, 0f, 0f);
        yield return new("as the bout opens", opening, mark, 0f, 0f);
        yield return new("backed into the far corner", corner, mark, 0f, 0f);
        yield return new("walking in from the far corner", corner, mark, -walkLag, 0f);
        yield return new("backing off", reach, mark, walkLag, 0f);
        yield return new("circling left", reach, mark, 0f, circleLag);
        yield return new("circling right", reach, mark, 0f, -circleLag);
    }

    private readonly record struct Stance(string Name, Vector2 Player, Vector2 Enemy, float RigLag, float HeadingLag);

    /// <summary>Both fighters on their marks, facing each other, and the rig as the stance has it, in the pose.</summary>
    private static void Place(FramedBout bout, Stance stance, CameraPose pose)
    {
        var player = new Vector3(stance.Player.X, ArenaScenery.CanvasHeight, stance.Player.Y);
        var enemy = new Vector3(stance.Enemy.X, ArenaScenery.CanvasHeight, stance.Enemy.Y);
        FramedBout.Stand(bout.Player, player, enemy);
        FramedBout.Stand(bout.Enemy, enemy, player);
        var heading = bout.Player.Node.Forward;
        bout.Aim(player + (heading * stance.RigLag), Geometry.ToEuler(bout.Player.Node.Rotation).Y + stance.HeadingLag, pose);
    }

    /// <summary>A world canvas's rectangle in window pixels, as the main camera shows it.</summary>
    private static LayoutRect ScreenRect(FramedBout bout, UiRect rect) =>
        ScreenProjection.Of(bout.Camera, bout.Engine.ScreenWidth, bout.Engine.ScreenHeight).ToScreen(rect.WorldCorners);

    private static bool Overlaps(LayoutRect a, LayoutRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
