/*
 * Checks the health bars on a built HUD scene that the tests advance by hand: binding and fill at
 * the start, the pop-in on the Appear trigger, and the turn towards the camera's line of sight.
 * xUnit makes a new instance of the class for each test case, so each works on its own HudScene.
 */
using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Tests.Hud;

namespace RingBrawl.Tests.Content.Hud;

public sealed class HealthBarsBuilderTests
{
    private readonly HudScene _hud = HudScene.Create();

    [Fact]
    public void Each_bar_binds_to_its_own_fighters_health_and_shows_it_full_from_the_start()
    {
        Assert.Same(_hud.Player, _hud.Bars.Player.FighterHealth);
        Assert.Same(_hud.Enemy, _hud.Bars.Enemy.FighterHealth);
        Assert.Equal(1f, _hud.Bars.Player.MainSlider.Value);
        Assert.Equal("100", _hud.Bars.Player.HealthBarGO.GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void A_bar_stays_invisible_until_its_controller_gets_Appear_and_then_pops_in_to_its_own_size()
    {
        var bar = _hud.Bars.Player;
        var fade = bar.HealthBarGO.GetComponent<UiGroupAlpha>()!;
        _hud.RunFor(1f);
        Assert.Equal(0f, fade.Alpha);

        // Only the player's bar gets the trigger, so the enemy's alpha must still be 0 at the end.
        bar.SelfAnimator!.SetTrigger(UITriggers.Appear);
        _hud.RunFor(1f);

        Assert.Same(bar.HealthBarGO.GetComponent<Platform.Animation.AnimationController>(), bar.SelfAnimator);
        Assert.Equal(1f, fade.Alpha);
        Assert.Equal(Vector3.One, bar.HealthBarGO.Node.LocalScale);
        Assert.Equal(0f, _hud.Bars.Enemy.HealthBarGO.GetComponent<UiGroupAlpha>()!.Alpha);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void The_bar_faces_the_way_the_camera_looks_at_it_turned_about_the_vertical_above_and_tilted_below(float fighterYaw)
    {
        _hud.Enemy.Node.LocalRotation = Geometry.FromEuler(0f, fighterYaw, 0f);
        // The bar needs a frame to turn back after its fighter has been turned under it.
        _hud.Frames(1);

        var pivot = _hud.Bars.Enemy.HealthBarGO.Node.Parent!;
        var look = Vector3.Normalize(pivot.Position - HudScene.CameraPosition);
        var canvas = _hud.Bars.Enemy.HealthBarGO.Node;
        Assert.True(Vector3.Distance(look, canvas.Forward) < 1e-4f, $"{canvas.Forward} against {look}");
        // The pivot must stay upright while the canvas below it takes the tilt; a level right axis
        // then rules out roll.
        Assert.True(Vector3.Distance(Vector3.UnitY, pivot.Up) < 1e-4f, $"the pivot's up is {pivot.Up}");
        Assert.True(MathF.Abs(Vector3.Dot(canvas.Right, Vector3.UnitY)) < 1e-4f, "the bar rolled");
    }
}
