/*
 * Checks that renderers can share a material until one asks for its own, and that a material's
 * float properties behave as a name-to-value store. The first test gives two renderers one
 * material, changes it through one of them and looks for leaks into the other.
 */
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;

namespace RingBrawl.Platform.Tests.Meshes;

public sealed class MeshRendererMaterialTests
{
    [Fact]
    public void Reading_material_gives_the_renderer_its_own_copy_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material("Skin", new Rgba(0.8f, 0.6f, 0.5f));
        shared.SetFloat("_Glow", 0.25f);
        MeshRenderer first = null!, second = null!;
        var engine = new Engine();
        engine.RegisterScene("Test", scene =>
        {
            first = scene.CreateObject("First").AddComponent<MeshRenderer>();
            second = scene.CreateObject("Second").AddComponent<MeshRenderer>();
        });
        // Loading runs the scene callback, which fills in both renderers; they are null before
        // this.
        engine.LoadScene(0);
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // This read makes the copy and also puts it in the renderer's shared slot, so later reads
        // through either property return the same object.
        var own = first.Material!;
        own.Color = new Rgba(1f, 0f, 0f);
        own.SetFloat("_Glow", 1f);

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(new Rgba(0.8f, 0.6f, 0.5f), shared.Color);
        Assert.Equal(0.25f, shared.GetFloat("_Glow"));
        Assert.Equal(1f, own.GetFloat("_Glow"));
    }

    [Fact]
    public void Float_properties_overwrite_by_name_and_read_zero_when_unset()
    {
        var material = new Material("Sky", Rgba.White, Shading.Sky);

        material.SetFloat("_Rotation", 10f);
        material.SetFloat("_Rotation", 20f);

        Assert.True(material.HasFloat("_Rotation"));
        Assert.Equal(20f, material.GetFloat("_Rotation"));
        Assert.Equal(1, material.FloatCount);
        // Names are case-sensitive.
        Assert.False(material.HasFloat("_rotation"));
        // An unset name reads as 0, so only HasFloat tells it from a stored 0.
        Assert.Equal(0f, material.GetFloat("_FarPlane"));
    }
}
