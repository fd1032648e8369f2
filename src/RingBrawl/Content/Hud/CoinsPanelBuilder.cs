using System.Numerics;
using RingBrawl.Platform.Interface;
using static RingBrawl.Content.Hud.HudWidgets;

namespace RingBrawl.Content.Hud;

/// <summary>Builds the coins panel in the top left corner, in the units of the 1080×1920 reference layout.</summary>
public static class CoinsPanelBuilder
{
    /// <summary>Where the coins panel waits on the opening screen: the top left corner.</summary>
    public static readonly Vector2 CoinsPanelStart = new(40f, -56f);

    private static readonly Vector2 CoinsPanelSize = new(340f, 112f);

    /// <summary>
    /// A rounded panel with a coin and the counter, anchored at the top left. The match start slides it to
    /// x = 200 to make room for the pause button. Nothing in it takes pointer hits, so a tap on it still
    /// reaches the start area below.
    /// </summary>
    public static CoinsPanel Add(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var topLeft = new Vector2(0f, 1f);
        var panel = screenCanvas.SceneObject.CreateUiChild("Coins Panel")
            .Place(topLeft, topLeft, topLeft, CoinsPanelStart, CoinsPanelSize);
        var radius = CoinsPanelSize.Y / 2f;
        AddImage(panel, "Background", Sprite.RoundedRect(radius), HudPalette.PanelBack);
        AddImage(panel, "Rim", Sprite.RoundedRect(radius, 5f), HudPalette.Gold.WithAlpha(0.95f));

        var left = new Vector2(0f, 0.5f);
        var coin = panel.SceneObject.CreateUiChild("Coin").Place(left, left, left, new Vector2(14f, 0f), new Vector2(84f, 84f));
        var coinImage = coin.SceneObject.AddComponent<UiImage>();
        coinImage.Sprite = Sprite.Coin;
        coinImage.Color = HudPalette.Gold;
        coinImage.RaycastTarget = false;

        // Stretched between the coin and the right rim: 112 units in from the left, 24 from the right.
        var counterRect = panel.SceneObject.CreateUiChild("Counter")
            .Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(44f, 0f), new Vector2(-136f, 0f));
        var counter = AddOutlinedText(counterRect, 64f, TextAlignment.MiddleLeft);
        counter.Text = "0";
        return new CoinsPanel(panel, counter);
    }
}
