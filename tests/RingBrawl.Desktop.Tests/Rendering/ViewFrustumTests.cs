using System.Numerics;
using RingBrawl.Desktop.Rendering;

namespace RingBrawl.Desktop.Tests.Rendering;

public sealed class ViewFrustumTests
{
    /// <summary>A camera at the origin looking along the game's +z, 60° each way round (a square window), seeing from 0.3 to 100.</summary>
    private static readonly ViewProjection View = ViewProjection.For(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 0.3f, 100f, 1f);

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)] // behind the camera
    [InlineData(0f, 0f, -10f, 12f, true)] // behind, but big enough to reach round the camera
    [InlineData(20f, 0f, 10f, 1f, false)] // far off to the right
    [InlineData(-6.3f, 0f, 10f, 1f, true)] // its middle just outside the left edge, its side inside
    [InlineData(0f, 8f, 10f, 1f, false)] // above the top edge
    [InlineData(0f, 0f, 150f, 1f, false)] // beyond the far plane
    [InlineData(0f, 0f, 0.1f, 0.05f, false)] // between the camera and the near plane
    public void A_sphere_is_left_out_only_when_it_lies_wholly_outside_the_view(float x, float y, float z, float radius, bool seen)
    {
        var frustum = ViewFrustum.From(View.View * View.Projection);

        Assert.Equal(seen, frustum.Sees(Handedness.ToRaylib(new Vector3(x, y, z)), radius));
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 1f, true)] // its near side 0.7 past the near plane: within a margin of 1
    [InlineData(0f, 0f, 2.4f, 1f, false)] // its near side 1.1 past it
    [InlineData(0f, 0f, 0.5f, 0.1f, true)] // cut by the near plane
    [InlineData(1f, 0f, 1.5f, 1f, true)] // off to the side: the distance is along the view, not straight
    public void A_sphere_crowds_the_camera_when_it_comes_nearer_to_the_near_plane_than_the_margin(float x, float y, float z, float radius, bool crowds)
    {
        var frustum = ViewFrustum.From(View.View * View.Projection);

        Assert.Equal(crowds, frustum.Crowds(Handedness.ToRaylib(new Vector3(x, y, z)), radius, margin: 1f));
    }
}
