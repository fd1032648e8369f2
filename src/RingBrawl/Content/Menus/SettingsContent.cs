using System.Numerics;
using RingBrawl.Front;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using static RingBrawl.Content.Menus.FrontMenuLayout;

namespace RingBrawl.Content.Menus;

/// <summary>
/// The settings card: the volume's value over its slider, with a step down and up on either side of it, then one
/// button a row for the sound, full screen, the frame rate and the window's size, and the way back.
/// </summary>
internal static class SettingsContent
{
    private const float VolumeRowY = 440f;
    private const float SliderRowY = 320f;
    private const float SideButtonX = 315f;

    public static SettingsPanel Build(SceneObject card, FrontMenu menu, List<SceneObject> buttons)
    {
        // Made first, so that the buttons can be bound to it; added once its widgets are there.
        var panel = new SettingsPanel();
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var row = MenuWidgets.Child(card, "Volume Row", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0f, VolumeRowY), new Vector2(760f, 80f)).SceneObject;
        MenuWidgets.Label(MenuWidgets.Child(row, "Caption", left, left, Vector2.Zero, new Vector2(380f, 80f)), "VOLUME", CaptionFontSize, MenuPalette.Caption, TextAlignment.MiddleLeft);
        var value = MenuWidgets.Label(MenuWidgets.Child(row, "Value", right, right, Vector2.Zero, new Vector2(380f, 80f)), "80 %", CaptionFontSize, Rgba.White, TextAlignment.MiddleRight);

        var sliderRow = MenuWidgets.Child(card, "Volume Slider", MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(0f, SliderRowY), new Vector2(760f, SmallButtonSize.Y)).SceneObject;
        buttons.Add(SideButton(sliderRow, "Volume Down", -SideButtonX, "−", panel.VolumeDown));
        var slider = FrontMenuContent.Track(sliderRow, Vector2.Zero, TrackSize, MenuWidgets.Centre);

        // The track takes the presses and drags; its knob rides on the fill's end.
        var track = slider.SceneObject;
        track.AddComponent<UiImage>().Color = Rgba.Clear;
        track.AddComponent<VolumeSlider>();
        var knobAnchor = new Vector2(1f, 0.5f);
        MenuWidgets.Image(MenuWidgets.Child(slider.FillRect!.SceneObject, "Knob", knobAnchor, MenuWidgets.Centre, Vector2.Zero, new Vector2(84f, 84f)), Sprite.Circle, Rgba.White);
        buttons.Add(SideButton(sliderRow, "Volume Up", SideButtonX, "+", panel.VolumeUp));

        var sound = FrontMenuContent.Button(card, "Sound", 1, "SOUND: ON", MenuPalette.PlainButton, panel.ToggleSound);
        var fullscreen = FrontMenuContent.Button(card, "Full Screen", 2, "FULL SCREEN: OFF", MenuPalette.PlainButton, panel.ToggleFullscreen);
        var frameRate = FrontMenuContent.Button(card, "Frame Rate", 3, "FRAME RATE: OFF", MenuPalette.PlainButton, panel.ToggleFrameRate);
        var window = FrontMenuContent.Button(card, "Window Size", 4, "WINDOW: AS OPENED", MenuPalette.PlainButton, panel.NextWindowSize);
        var back = FrontMenuContent.Button(card, "Back", 5, "BACK", MenuPalette.GoButton, menu.Back);
        buttons.AddRange([sound.SceneObject, fullscreen.SceneObject, frameRate.SceneObject, window.SceneObject, back.SceneObject]);

        panel.VolumeValue = value;
        panel.VolumeSlider = slider;
        panel.SoundCaption = FrontMenuContent.CaptionOf(sound);
        panel.FullscreenCaption = FrontMenuContent.CaptionOf(fullscreen);
        panel.FrameRateCaption = FrontMenuContent.CaptionOf(frameRate);
        panel.WindowCaption = FrontMenuContent.CaptionOf(window);
        panel.WindowRow = window.Node.Parent!.SceneObject;
        return card.AddComponent(panel);
    }

    private static SceneObject SideButton(SceneObject row, string name, float x, string caption, Action action) =>
        MenuWidgets.SinkingButton(row, name, MenuWidgets.Centre, MenuWidgets.Centre, new Vector2(x, 0f), SmallButtonSize, caption, MenuPalette.PlainButton, action).SceneObject;
}
