/*
 * Checks which camera Camera.FindMain picks once a scene has loaded: an active one on a tagged
 * object wins, otherwise the first active one, otherwise null.
 */
using RingBrawl.Platform.Rendering;

namespace RingBrawl.Platform.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, false, "Plain")]
    [InlineData(true, false, "Tagged")]
    [InlineData(true, true, "Plain")]
    public void The_main_camera_is_the_active_tagged_one_else_the_first_active(bool tagSecond, bool hideTagged, string expected)
    {
        var engine = new Engine();
        engine.RegisterScene("Test", scene =>
        {
            scene.CreateObject("Plain").AddComponent<Camera>();
            var tagged = scene.CreateObject("Tagged");
            tagged.AddComponent<Camera>();
            // With the tag set and the object hidden (true, true), the tag alone does not win, and
            // the choice falls back to "Plain".
            tagged.Tag = tagSecond ? Camera.MainCameraTag : "Untagged";
            tagged.SetShown(!hideTagged);
        });
        engine.LoadScene(0);

        var main = Camera.FindMain(engine, []);

        Assert.Equal(expected, main?.SceneObject.Name);
    }

    [Fact]
    public void No_active_camera_means_no_main_camera()
    {
        var engine = new Engine();
        // The object stays shown and only the component is disabled, which is enough to rule the
        // camera out.
        engine.RegisterScene("Test", scene => scene.CreateObject("Hidden").AddComponent<Camera>().Enabled = false);
        engine.LoadScene(0);

        Assert.Null(Camera.FindMain(engine));
    }
}
