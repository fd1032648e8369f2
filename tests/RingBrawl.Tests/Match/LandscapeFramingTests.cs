using RingBrawl.Match;
using RingBrawl.Platform.Rendering;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Match;

public sealed class LandscapeFramingTests : IDisposable
{
    public LandscapeFramingTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static float HalfTan(float degrees) => MathF.Tan(degrees * 0.5f * MathF.PI / 180f);

    [Theory]
    [InlineData(540, 960, 1f)] // the portrait the shots are framed for: the camera's own view
    [InlineData(400, 900, 1f)] // narrower still: the same
    [InlineData(1280, 720, LandscapeFraming.LandscapeZoom)] // 16:9: the full zoom
    [InlineData(2560, 720, LandscapeFraming.LandscapeZoom)] // wider: no more
    [InlineData(960, 960, 1.144f)] // square: part of the way, as far as its shape is
    public void A_landscape_window_narrows_the_view_by_up_to_the_zoom(int width, int height, float zoom)
    {
        var fieldOfView = LandscapeFraming.FieldOfViewFor(64f, width, height);

        Assert.Equal(zoom, HalfTan(64f) / HalfTan(fieldOfView), 3);
    }

    [Fact]
    public void The_arena_s_camera_takes_the_landscape_view_from_the_window_and_gives_it_back_in_portrait()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        var camera = level.Engine.FindFirstActive<Camera>()!;
        var portrait = camera.FieldOfView;

        level.Engine.ScreenWidth = 1280;
        level.Engine.ScreenHeight = 720;
        level.Frames(1);
        Assert.True(camera.FieldOfView < portrait);

        level.Engine.ScreenWidth = 540;
        level.Engine.ScreenHeight = 960;
        level.Frames(1);
        Assert.Equal(portrait, camera.FieldOfView);
    }
}
