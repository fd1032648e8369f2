/*
 * Lays out a screen canvas whose elements sit at fixed places, so that a picture of it can be
 * checked against known positions and colours. Build creates the canvas and hands its root to one
 * Add method per band of the layout, from the top panels down to the alignment frame. Those
 * methods place rectangles and fill them through the small helpers at the end, which return the
 * new component so the caller can set what the helper leaves alone. Only the button's handler
 * changes anything after the build.
 */
using System.Numerics;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tools.TestScenes;

/// <summary>
/// The screen canvas of the interface test scene, laid out on the 1080×1920 reference: panels along the
/// top, the 3D view in the upper middle, then a grid of every sprite kind, a row of fills and turns, a
/// slider, a button and labels in each alignment.
/// </summary>
internal static class InterfaceTestPanels
{
    /// <summary>A magenta panel hung from the top-left corner: 40 units in, 460 by 200.</summary>
    public static readonly Rgba PanelColor = new(1f, 0f, 1f);

    /// <summary>
    /// Both parts are positive distances inwards from a corner; AddTopPanels flips the signs to
    /// suit the corner, since y points up.
    /// </summary>
    public static readonly Vector2 PanelInset = new(40f, 40f);

    public static readonly Vector2 PanelSize = new(460f, 200f);

    // Centres below are measured from the bottom middle of the reference layout, y up.
    public static readonly Vector2 CircleCentre = new(0f, 1010f);

    public static readonly Rgba CircleColor = new(0.1f, 0.85f, 0.95f);

    /// <summary>A ring 150 across with an 18-unit band.</summary>
    public static readonly Vector2 RingCentre = new(200f, 1010f);

    public static readonly Rgba RingColor = new(1f, 0.9f, 0.2f);

    /// <summary>A circle 150 across, filled 65% clockwise from twelve o'clock.</summary>
    public static readonly Vector2 RadialCentre = new(-400f, 570f);

    public static readonly Rgba RadialColor = new(0.45f, 0.7f, 1f);

    /// <summary>An 800 by 56 track at value 0.5.</summary>
    public static readonly Vector2 SliderCentre = new(0f, 400f);

    public static readonly Rgba SliderColor = new(0.25f, 0.75f, 1f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Serves as both anchors of an element, which makes its position an offset from the bottom
    /// middle of the canvas, as the centres above are measured.
    /// </summary>
    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);
    private static readonly Rgba Caption = new(0.82f, 0.84f, 0.9f);
    /// <summary>
    /// Columns 200 apart leave 10 units between neighbouring captions, which are 190 wide. The
    /// outermost cells, 150 wide, reach 475 from the middle, inside the 540 of the reference's half
    /// width.
    /// </summary>
    private static readonly float[] Columns = [-400f, -200f, 0f, 200f, 400f];

    public static void Build(Scene scene)
    {
        var root = scene.CreateScreenCanvas("Interface test canvas").SceneObject;
        AddTopPanels(root);
        AddSpriteGrid(root);
        AddFillRow(root);
        AddSlider(root);
        AddButton(root);
        AddAlignments(root);
    }

    private static void AddTopPanels(SceneObject root)
    {
        // Used as both anchors and as the pivot, so the position given is that of the panel's own
        // corner: on the reference layout it covers x 40 to 500 and runs from 40 to 240 below the
        // top.
        var topLeft = new Vector2(0f, 1f);
        var panel = root.CreateUiChild("Magenta panel").Place(topLeft, topLeft, topLeft, new Vector2(PanelInset.X, -PanelInset.Y), PanelSize);
        Paint(panel, Sprite.RoundedRect(36f), PanelColor);
        Label(Stretch(panel.SceneObject, "Panel label"), "PANEL", 72f, Rgba.White, TextAlignment.MiddleCenter).OutlineWidth = 4f;

        var topRight = Vector2.One;
        // From the top-right corner inwards is negative on both axes, hence the whole inset
        // negated.
        var coins = root.CreateUiChild("Coins panel").Place(topRight, topRight, topRight, -PanelInset, new Vector2(420f, 200f));
        Paint(coins, Sprite.Bar, new Rgba(0.1f, 0.12f, 0.2f, 0.92f));
        var left = new Vector2(0f, 0.5f);
        Paint(coins.SceneObject.CreateUiChild("Coin").Place(left, left, left, new Vector2(30f, 0f), new Vector2(140f, 140f)), Sprite.Coin, new Rgba(1f, 0.78f, 0.2f));
        // Stretched over the panel, then narrowed by 220 and moved 70 to the right: in a panel 420
        // wide the text area runs from 180 to 380, starting 10 units after the coin, which ends at
        // 170.
        var count = Label(coins.SceneObject.CreateUiChild("Coin count").Place(Vector2.Zero, Vector2.One, Centre, new Vector2(70f, 0f), new Vector2(-220f, 0f)), "1,250", 68f, Rgba.White, TextAlignment.MiddleRight);
        count.ShadowOffset = new Vector2(0f, -5f);
    }

    private static void AddSpriteGrid(SceneObject root)
    {
        (string Name, Sprite Sprite, Rgba Color, Vector2 Size)[] kinds =
        [
            ("Rectangle", Sprite.Solid, new Rgba(0.95f, 0.25f, 0.25f), new Vector2(150f, 150f)),
            ("Rounded", Sprite.RoundedRect(30f), new Rgba(1f, 0.55f, 0.1f), new Vector2(150f, 150f)),
            ("Circle", Sprite.Circle, CircleColor, new Vector2(150f, 150f)),
            ("Ring", Sprite.Ring(18f), RingColor, new Vector2(150f, 150f)),
            ("Bar", Sprite.Bar, new Rgba(0.3f, 0.85f, 0.4f), new Vector2(160f, 64f)),
            ("Coin", Sprite.Coin, new Rgba(1f, 0.78f, 0.2f), new Vector2(150f, 150f)),
            ("Crown", Sprite.Crown, new Rgba(1f, 0.8f, 0.15f), new Vector2(150f, 150f)),
            ("Arrow", Sprite.Arrow, new Rgba(0.6f, 0.8f, 1f), new Vector2(150f, 150f)),
            ("Heart", Sprite.Heart, new Rgba(1f, 0.3f, 0.4f), new Vector2(150f, 150f)),
            ("Fist", Sprite.Fist, new Rgba(0.9f, 0.15f, 0.15f), new Vector2(150f, 150f)),
        ];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (name, sprite, color, size) = kinds[i];
            // Five to a row, so the order of the entries decides their places: index 3, the ring,
            // lands at x = 200 in the top row, and index 7, the arrow, at x = 0 in the second. The
            // Circle and Ring entries must stay at indices 2 and 3 to agree with CircleCentre and
            // RingCentre.
            var centre = new Vector2(Columns[i % 5], i < 5 ? CircleCentre.Y : 790f);
            Cell(root, name, centre, size, color).Sprite = sprite;
        }
    }

    private static void AddFillRow(SceneObject root)
    {
        // The captions in this row state the amounts as plain text, so a changed fill amount needs
        // its caption changed too.
        var radial = Cell(root, "Radial 65%", RadialCentre, new Vector2(150f, 150f), RadialColor);
        radial.Sprite = Sprite.Circle;
        radial.FillMethod = ImageFill.Radial;
        radial.FillAmount = 0.65f;

        var vertical = Cell(root, "Up 40%", new Vector2(Columns[1], 570f), new Vector2(150f, 150f), new Rgba(0.3f, 0.9f, 0.5f));
        vertical.Sprite = Sprite.RoundedRect(30f);
        vertical.FillMethod = ImageFill.Vertical;
        vertical.FillAmount = 0.4f;

        var reversed = Cell(root, "Right 70%", new Vector2(Columns[2], 570f), new Vector2(160f, 64f), new Rgba(0.75f, 0.45f, 1f));
        reversed.Sprite = Sprite.Bar;
        reversed.FillMethod = ImageFill.Horizontal;
        // Starts the horizontal fill from the other end, so the filled 112 of 160 units lie
        // against the right side, as the caption says.
        reversed.FillReversed = true;
        reversed.FillAmount = 0.7f;

        // Smaller than its neighbours because turning widens its reach: with corners of 24 it
        // extends about 80 units below its centre, just short of the caption that begins 84 below.
        // A 150 square with corners of 30 would reach about 91 and overlap it.
        var turned = Cell(root, "Turned 30°", new Vector2(Columns[3], 570f), new Vector2(130f, 130f), new Rgba(0.2f, 0.8f, 0.75f));
        turned.Sprite = Sprite.RoundedRect(24f);
        turned.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 30f * MathF.PI / 180f);

        var outline = Cell(root, "Outline", new Vector2(Columns[4], 570f), new Vector2(150f, 150f), Rgba.White);
        outline.Sprite = Sprite.RoundedRect(30f, 8f);
    }

    private static void AddSlider(SceneObject root)
    {
        var track = root.CreateUiChild("Slider").Place(BottomMiddle, BottomMiddle, Centre, SliderCentre, new Vector2(800f, 56f));
        Paint(track, Sprite.Bar, new Rgba(0.16f, 0.17f, 0.22f));
        // Zero offset and zero size change against stretched anchors make the fill start out
        // exactly as large as the track; the slider receives it through FillRect.
        var fill = track.SceneObject.CreateUiChild("Slider fill").Place(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        Paint(fill, Sprite.Bar, SliderColor);
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.Value = 0.5f;
        // Fixed text, not bound to the slider, so it has to be edited together with Value.
        Label(Stretch(track.SceneObject, "Slider value"), "50%", 40f, Rgba.White, TextAlignment.MiddleCenter).OutlineWidth = 3f;
    }

    private static void AddButton(SceneObject root)
    {
        var button = root.CreateUiChild("Button").Place(BottomMiddle, BottomMiddle, Centre, new Vector2(0f, 255f), new Vector2(520f, 130f));
        Paint(button, Sprite.RoundedRect(44f), new Rgba(1f, 0.5f, 0.12f));
        var label = Label(Stretch(button.SceneObject, "Button label"), "PLAY", 68f, Rgba.White, TextAlignment.MiddleCenter);
        label.ShadowOffset = new Vector2(0f, -5f);
        label.ShadowColor = new Rgba(0.45f, 0.15f, 0f, 0.8f);
        // The handler captures this local, so the count lives as long as the handler does and
        // starts afresh with each build. It is raised before the text is made, so the first press
        // shows 1.
        var presses = 0;
        button.SceneObject.AddComponent<UiButton>().OnClick.Add(() => label.Text = $"PRESSED {++presses}");
    }

    private static void AddAlignments(SceneObject root)
    {
        var frame = root.CreateUiChild("Alignment frame").Place(BottomMiddle, BottomMiddle, Centre, new Vector2(0f, 95f), new Vector2(1000f, 140f));
        Paint(frame, Sprite.RoundedRect(20f, 3f), new Rgba(0.6f, 0.62f, 0.7f));
        // The negative size shrinks the area within the frame to 960 by 116, a margin of 20 at the
        // sides and 12 above and below, which keeps the corner labels off the frame's line.
        var inner = frame.SceneObject.CreateUiChild("Alignment area").Place(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(-40f, -24f));
        Label(Stretch(inner.SceneObject, "Top left"), "Top left 30", 30f, Caption, TextAlignment.TopLeft);
        Label(Stretch(inner.SceneObject, "Middle"), "Centre 48", 48f, Rgba.White, TextAlignment.MiddleCenter);
        Label(Stretch(inner.SceneObject, "Bottom right"), "Bottom right 30", 30f, Caption, TextAlignment.BottomRight);
        // The four labels fill the same rectangle, so their alignment alone keeps them apart; this
        // one takes the bottom-left corner and is the only one with bold switched off.
        var regular = Label(Stretch(inner.SceneObject, "Regular"), "regular 24", 24f, Caption, TextAlignment.BottomLeft);
        regular.Bold = false;
    }

    /// <summary>
    /// Places a captioned image by its centre, measured from the bottom middle. The image comes
    /// back without a sprite, which the caller sets along with any fill.
    /// </summary>
    private static UiImage Cell(SceneObject root, string name, Vector2 centre, Vector2 size, Rgba color)
    {
        var rect = root.CreateUiChild(name).Place(BottomMiddle, BottomMiddle, Centre, centre, size);
        var image = Paint(rect, null, color);
        // The caption hangs from the root, not from the cell, so turning a cell leaves its caption
        // level. Its centre lies 104 below the cell's, so its 40 units of height start 9 below a
        // cell 150 high.
        var caption = root.CreateUiChild(name + " caption").Place(BottomMiddle, BottomMiddle, Centre, centre - new Vector2(0f, 104f), new Vector2(190f, 40f));
        Label(caption, name, 30f, Caption, TextAlignment.MiddleCenter);
        return image;
    }

    private static UiImage Paint(UiRect rect, Sprite? sprite, Rgba color)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Anchors on opposite corners with no size change give the child its parent's full rectangle,
    /// whatever size that is.
    /// </summary>
    private static UiRect Stretch(SceneObject parent, string name) =>
        parent.CreateUiChild(name).Place(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Sets only what all labels need; outline, shadow and weight keep their defaults unless the
    /// caller changes them on the returned text.
    /// </summary>
    private static UiText Label(UiRect rect, string text, float size, Rgba color, TextAlignment alignment)
    {
        var label = rect.SceneObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }
}
