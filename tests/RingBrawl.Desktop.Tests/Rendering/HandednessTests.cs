/*
 * Checks that a world with x to the right, y up and z forward reaches the screen without being
 * mirrored. World points go through ViewProjection.WorldToDevice, and model points through
 * Handedness.ModelToRaylib and then ModelToDevice; both routes must end at the same device point.
 * The last test covers the triangle winding, which has to be flipped to match or front faces would
 * be culled.
 */
using System.Numerics;
using RingBrawl.Desktop.Rendering;

namespace RingBrawl.Desktop.Tests.Rendering;

/// <summary>Pushes world points through the same view, projection and model conversion the window uses.</summary>
public sealed class HandednessTests
{
    /// <summary>
    /// Width over height of a portrait view, 0.5625.
    /// </summary>
    private const float Aspect = 540f / 960f;

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(5f, 1f, 180f)]
    [InlineData(-3f, 2f, -135f)]
    public void A_point_to_the_cameras_right_is_drawn_on_the_right_and_a_farther_one_deeper(float x, float y, float yawDegrees)
    {
        // The fixed pitch of 0.2 radians, about 11 degrees, tilts forward and up away from the
        // world's axes even at yaw 0.
        var rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, 0.2f, 0f);
        var position = new Vector3(x, y, 4f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var view = ViewProjection.For(position, forward, up, 60f, 0.3f, 100f, Aspect);

        // The points are built from the camera's own axes, so each case expects the same picture
        // wherever the camera stands and turns.
        var rightPoint = view.WorldToDevice(position + (forward * 5f) + right);
        var leftPoint = view.WorldToDevice(position + (forward * 5f) - right);
        var farPoint = view.WorldToDevice(position + (forward * 9f) + right);
        var abovePoint = view.WorldToDevice(position + (forward * 5f) + up);

        Assert.InRange(rightPoint.X, 0.01f, 1f);
        Assert.InRange(leftPoint.X, -1f, -0.01f);
        Assert.InRange(abovePoint.Y, 0.01f, 1f);
        Assert.InRange(rightPoint.Z, -1f, 1f);
        Assert.True(farPoint.Z > rightPoint.Z, $"farther depth {farPoint.Z} is not beyond {rightPoint.Z}");
        // Perspective pulls the farther point towards the middle: the same step of 1 to the right
        // shrinks to 5/9 when the depth grows from 5 to 9.
        Assert.InRange(farPoint.X, 0.01f, rightPoint.X);
    }

    [Fact]
    public void The_world_camera_looking_along_plus_z_sees_plus_x_on_the_right()
    {
        var view = ViewProjection.For(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 0.3f, 100f, Aspect);

        Assert.True(view.WorldToDevice(new Vector3(1f, 0f, 6f)).X > 0f);
        Assert.True(view.WorldToDevice(new Vector3(-1f, 0f, 6f)).X < 0f);
        Assert.True(view.WorldToDevice(new Vector3(0f, 0f, 20f)).Z > view.WorldToDevice(new Vector3(0f, 0f, 6f)).Z);
    }

    [Fact]
    public void A_node_placed_at_plus_x_lands_where_its_world_point_does()
    {
        var view = ViewProjection.For(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 0.3f, 100f, Aspect);
        // System.Numerics treats vectors as rows, so the left matrix applies first: the node is
        // turned in place and then moved to (2, 0.5, 8).
        var localToWorld = Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.1f, 0f) * Matrix4x4.CreateTranslation(2f, 0.5f, 8f);
        var local = new Vector3(0.3f, -0.2f, 0.4f);

        var drawn = view.ModelToDevice(Handedness.ModelToRaylib(localToWorld), local);
        var expected = view.WorldToDevice(Vector3.Transform(local, localToWorld));

        Assert.True(Vector3.Distance(expected, drawn) < 1e-5f);
        // The comparison above would also hold if both routes mirrored x alike, so the side is
        // checked on its own.
        Assert.True(drawn.X > 0f);
    }

    [Fact]
    public void A_clockwise_front_face_becomes_counter_clockwise_on_screen_after_the_winding_flip()
    {
        // Facing the camera (its front normal Cross(b - a, c - a) points back along -z), so it must survive culling.
        var corners = new[] { new Vector3(0f, 0f, 5f), new Vector3(0f, 1f, 5f), new Vector3(1f, 0f, 5f) };
        // Here b - a is (0, 1, 0) and c - a is (1, 0, 0), which gives (0, 0, -1).
        var front = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        Assert.True(front.Z < 0f);
        var view = ViewProjection.For(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 0.3f, 100f, 1f);
        var indices = new ushort[3];

        Handedness.ToRaylibWinding([0, 1, 2], indices);

        var model = Handedness.ModelToRaylib(Matrix4x4.Identity);
        // The corners are read through the converted indices, so their new order decides the sign
        // below.
        var a = view.ModelToDevice(model, corners[indices[0]]);
        var b = view.ModelToDevice(model, corners[indices[1]]);
        var c = view.ModelToDevice(model, corners[indices[2]]);
        // Twice the triangle's area, positive when a, b and c run counter-clockwise with y up. In
        // the given order the corners go up and then right, which is clockwise and would come out
        // negative.
        var signedArea = ((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y));
        Assert.True(signedArea > 0f, "OpenGL keeps counter-clockwise triangles; this one would be culled.");
    }
}
