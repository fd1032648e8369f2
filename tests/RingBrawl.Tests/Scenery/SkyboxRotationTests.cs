/*
 * Checks that the sky turns while GameStates.DisableControls is set and stands still while a bout
 * runs. Two tests drive a bare scene holding just a SkyboxRotation at 10 degrees a second, with
 * exact angles; the third plays through the real arena and compares angles before and after each
 * phase. All of them read the angle from the sky material, which is where the rotation has to
 * arrive.
 */
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using RingBrawl.Scenery;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Scenery;

public sealed class SkyboxRotationTests : IDisposable
{
    /// <summary>
    /// The limit is raised to 1 s so that the one-second frames used below count in full.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { MaxFrameTime = 1f });
    private readonly Material _sky = new("Sky", Rgba.White, Shading.Sky);
    private SkyboxRotation _rotation = null!;

    public SkyboxRotationTests()
    {
        // The callback runs inside LoadScene, so _rotation is set by the time the constructor
        // ends.
        _engine.RegisterScene("Sky", scene =>
        {
            scene.SkyMaterial = _sky;
            _rotation = scene.CreateObject("Sky").AddComponent(new SkyboxRotation { RotationSpeed = 10f });
        });
        _engine.LoadScene(0);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// At 10 degrees a second a half-second frame adds 5 and a full one 10. The wrap comes only
    /// above 360: 350 + 10 stays at 360, and the next frame gives 370 - 360 = 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, new[] { 5f, 10f, 15f, 20f })]
    [InlineData(355f, 1f, new[] { 5f, 15f })]
    [InlineData(350f, 1f, new[] { 360f, 10f })]
    [InlineData(359f, 0.5f, new[] { 4f })]
    public void While_the_bout_is_not_running_the_sky_turns_by_real_time_and_wraps_once_past_360(float start, float frame, float[] expected)
    {
        GameStates.DisableControls = true;
        _rotation.Angle = start;

        var angles = new List<float>();
        foreach (var _ in expected)
        {
            _engine.Frame(frame);
            angles.Add(_sky.GetFloat(SkyboxRotation.RotationProperty));
        }

        Assert.Equal(expected, angles);
        Assert.Equal(expected[^1], _rotation.Angle);
    }

    [Fact]
    public void In_the_arena_the_sky_turns_on_the_opening_screen_stands_still_in_the_bout_and_turns_in_a_pause_and_after_the_end()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        var sky = level.Scene.SkyMaterial!;
        // Reads the material anew at each call, so values to compare later are stored in
        // variables.
        float Turn() => sky.GetFloat(SkyboxRotation.RotationProperty);
        level.RunFor(1f);
        Assert.True(Turn() > 0f, "the sky stood still on the opening screen");

        level.StartBout();
        var inBout = Turn();
        level.RunFor(2f);
        Assert.Equal(inBout, Turn());

        level.Tap(level.Outcome.PauseButton!.SceneObject);
        level.RunFor(1f);
        var paused = Turn();
        Assert.True(paused > inBout, "the sky stood still in the pause");

        // The first button found in the pause menu resumes the bout, as the still sky after it
        // confirms.
        level.Tap(level.Outcome.PauseMenu!.SceneObject.GetComponentInChildren<CustomButton>()!.SceneObject);
        var resumed = Turn();
        level.RunFor(1f);
        Assert.Equal(resumed, Turn());

        level.Kill(level.Enemy);
        level.RunFor(1f);
        Assert.True(Turn() > resumed, "the sky stood still after the bout");
    }

    [Fact]
    public void The_sky_stands_still_while_the_bout_runs_and_turns_on_from_there_in_a_pause_and_after_the_end()
    {
        GameStates.DisableControls = true;
        _engine.Frame(0.5f);

        // The bout starts.
        GameStates.DisableControls = false;
        _engine.Frame(0.5f);
        _engine.Frame(0.5f);
        // One frame of 0.5 s before the bout gave 5 degrees, and the two frames during it added
        // nothing.
        Assert.Equal(5f, _sky.GetFloat(SkyboxRotation.RotationProperty));

        // A pause disables the controls, as the end of the bout does.
        GameStates.DisableControls = true;
        _engine.Frame(0.5f);
        // The turn goes on from 5 to 10. Had the second spent in the bout been caught up, the
        // angle would be 20.
        Assert.Equal(10f, _sky.GetFloat(SkyboxRotation.RotationProperty));
    }
}
