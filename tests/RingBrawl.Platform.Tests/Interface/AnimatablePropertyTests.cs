using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class AnimatablePropertyTests
{
    private static (UiRect Rect, UiImage Image, UiSlider Slider, UiGroupAlpha Group) Build()
    {
        UiRect rect = null!;
        InterfaceTestScene.Create((_, canvas) =>
        {
            rect = canvas.SceneObject.CreateUiChild("widget");
            rect.AnchoredPosition = new Vector2(10f, 20f);
            rect.SceneObject.AddComponent<UiImage>();
            rect.SceneObject.AddComponent<UiSlider>();
            rect.SceneObject.AddComponent<UiGroupAlpha>();
        });
        var sceneObject = rect.SceneObject;
        return (rect, sceneObject.GetComponent<UiImage>()!, sceneObject.GetComponent<UiSlider>()!, sceneObject.GetComponent<UiGroupAlpha>()!);
    }

    [Theory]
    [InlineData("AnchoredPosition.x", 5f, 5f, 20f, 1f, 1f)]
    [InlineData("AnchoredPosition.y", -7f, 10f, -7f, 1f, 1f)]
    [InlineData("Scale", 1.25f, 10f, 20f, 1.25f, 1.25f)]
    [InlineData("Scale.x", 0f, 10f, 20f, 0f, 1f)]
    [InlineData("Scale.y", 2f, 10f, 20f, 1f, 2f)]
    public void A_rectangle_takes_float_properties_by_name(string property, float value, float posX, float posY, float scaleX, float scaleY)
    {
        var (rect, _, _, _) = Build();

        Assert.True(rect.TrySetFloat(property, value));

        Assert.Equal(new Vector2(posX, posY), rect.AnchoredPosition);
        Assert.Equal(new Vector3(scaleX, scaleY, 1f), rect.Node.LocalScale);
    }

    [Fact]
    public void A_rectangle_takes_vector_properties_by_name()
    {
        var (rect, _, _, _) = Build();

        Assert.True(rect.TrySetVector2("AnchoredPosition", new Vector2(-300f, 40f)));
        Assert.True(rect.TrySetVector2("Scale", new Vector2(0.5f, 2f)));

        Assert.Equal(new Vector2(-300f, 40f), rect.AnchoredPosition);
        Assert.Equal(new Vector3(0.5f, 2f, 1f), rect.Node.LocalScale);
    }

    [Fact]
    public void Each_component_takes_only_its_own_properties_so_a_clip_can_offer_a_value_to_all_of_them()
    {
        var (rect, image, slider, group) = Build();

        Assert.False(rect.TrySetFloat("Alpha", 0.3f));
        Assert.True(image.TrySetFloat("Alpha", 0.3f));
        Assert.True(group.TrySetFloat("Alpha", 0.6f));
        Assert.True(slider.TrySetFloat("Value", 0.4f));
        Assert.False(image.TrySetVector2("AnchoredPosition", Vector2.One));
        Assert.False(rect.TrySetFloat("anchoredposition.x", 1f));

        Assert.Equal(0.3f, image.Color.A);
        Assert.Equal(0.6f, group.Alpha);
        Assert.Equal(0.4f, slider.Value);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
    }
}
