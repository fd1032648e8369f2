/*
 * Loads a second scene from inside a frame and checks which values outlive the first one.
 * FrameAction supplies the code that runs during engine.Frame and calls LoadScene there. The first
 * test covers the flags in GameStates, the second a settings record that no loader in the new
 * scene writes to.
 */
using RingBrawl.Content.Arena;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

/// <summary>Every level is the same scene loaded again; what must carry over is static.</summary>
public sealed class SceneReloadTests
{
    [Fact]
    public void The_game_flags_keep_their_values_across_a_scene_load()
    {
        var engine = TestScenes.Load(scene => scene.CreateObject("Button").AddComponent<FrameAction>().Action = button =>
        {
            GameStates.DisableControls = true;
            GameStates.DoingSpecialAttack = true;
            GameStates.TiredAfterSpecialAttack = true;
            GameStates.HaveBonus = true;
            GameStates.Paused = true;
            button.Engine.LoadScene(0);
        });
        var firstScene = engine.ActiveScene;

        engine.Frame(0.02f);

        // Shows that a new scene really was loaded; without that, the flags would prove nothing.
        Assert.NotSame(firstScene, engine.ActiveScene);
        Assert.True(GameStates.DisableControls);
        Assert.True(GameStates.DoingSpecialAttack);
        Assert.True(GameStates.TiredAfterSpecialAttack);
        Assert.True(GameStates.HaveBonus);
        Assert.True(GameStates.Paused);
    }

    [Fact]
    public void A_record_whose_loader_is_missing_from_the_next_scene_keeps_the_previous_values()
    {
        var tuning = TuningFile.Parse("""{ "DamageMultSettingsLoader": { "_maxMultiplier": 5 } }""");
        void Arena(Scene scene) => SceneLogicBuilder.Build(scene, tuning, s =>
            s.CreateObject("Menu").AddComponent<FrameAction>().Action = menu => menu.Engine.LoadScene(1));
        // This scene gets the start-up queue but no loaders, so nothing in it copies a value into
        // DamageMultSettings.
        void Bare(Scene scene) => SceneLogicBuilder.AddStartUpQueue(scene);
        var engine = TestScenes.Load(Arena, Bare);
        // 5 comes from the tuning text and differs from the loader's default of 3, so falling back
        // to the default would be noticed below.
        Assert.Equal(5f, DamageMultSettings.MaxMultiplier);

        engine.Frame(0.02f);

        Assert.Equal(1, engine.ActiveSceneIndex);
        Assert.Equal(5f, DamageMultSettings.MaxMultiplier);
    }
}
