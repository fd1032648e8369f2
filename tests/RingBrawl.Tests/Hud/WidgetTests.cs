/*
 * Checks two interface widgets in small scenes built by the tests themselves. The button test adds
 * its widget to the heads-up display scene and then calls the button directly, while the scaler
 * test loads a bare chain of three objects and reads the resulting scales.
 */
using System.Numerics;
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Hud;

/// <summary>The upgrade button's texts and the scaler's fixed world size.</summary>
public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Only the scaler test loads a scene into this engine; the button test uses the one that
    /// HudScene.Create makes. xUnit builds a new instance for each case, so each gets its own.
    /// </summary>
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// 9999 is still written out in full, while 10000 is the first price here shown in thousands
    /// with one decimal: 12500 / 1000 gives "12.5k".
    /// </summary>
    [Theory]
    [InlineData(0, 9999, "LV. 0", "9999")]
    [InlineData(3, 10000, "LV. 3", "10.0k")]
    [InlineData(12, 12500, "LV. 12", "12.5k")]
    public void An_upgrade_button_writes_its_level_and_its_price_in_the_compact_format(int rate, int price, string levelText, string priceText)
    {
        UpgradeButton button = null!;
        UiText level = null!;
        UiText priceLabel = null!;
        HudScene.Create(scene =>
        {
            var root = scene.CreateScreenCanvas("Menus").SceneObject.CreateUiChild("Upgrade").SceneObject;
            root.AddComponent<UiImage>();
            level = root.CreateUiChild("Level").SceneObject.AddComponent<UiText>();
            priceLabel = root.CreateUiChild("Price").SceneObject.AddComponent<UiText>();
            var cover = root.CreateUiChild("Cover").SceneObject;
            // Added last because its initializer takes the two labels and the cover, which must
            // exist by then.
            button = root.AddComponent(new UpgradeButton { RateLevel = level, PriceText = priceLabel, InactivitySubstrate = cover });
        });

        button.SetRateLevel(rate);
        button.SetPrice(price);
        button.DisableInteractivity();

        Assert.Equal(levelText, level.Text);
        Assert.Equal(priceText, priceLabel.Text);
        Assert.Equal(price, button.Price);
        Assert.False(button.IsInteractable);
    }

    /// <summary>
    /// The expected local scale is the wanted scale divided by the parents' scale on each axis: in
    /// the second row 1 / 4 = 0.25 for Y and 1 / 0.5 = 2 for Z.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 4f, 0.5f, 1f, 1f, 0.25f, 2f)]
    [InlineData(2f, 2f, 2f, 3f, 1.5f, 1.5f, 1.5f)]
    public void The_scaler_undoes_whatever_scale_the_parents_give(float px, float py, float pz, float wanted, float lx, float ly, float lz)
    {
        Node scaled = null!;
        Support.TestScenes.Load(_engine, scene =>
        {
            // The scale is split over two ancestors, X here and Y and Z on the parent, so a scaler
            // that looked only at its direct parent would get X wrong.
            var grandparent = scene.CreateObject("Fighter");
            grandparent.Node.LocalScale = new Vector3(px, 1f, 1f);
            var parent = scene.CreateObject("Model", grandparent);
            parent.Node.LocalScale = new Vector3(1f, py, pz);
            var widget = scene.CreateObject("Crown", parent);
            // A starting scale of 7 matches no expected value, so the test fails if the scaler
            // leaves it alone.
            widget.Node.LocalScale = new Vector3(7f);
            widget.AddComponent(new UIGlobalScaler { GlobalScale = new Vector3(wanted) });
            scaled = widget.Node;
        });

        Support.VectorAssert.Near(new Vector3(lx, ly, lz), scaled.LocalScale);
        Support.VectorAssert.Near(new Vector3(wanted), scaled.LossyScale);
    }
}
