using System.Numerics;
using RingBrawl.Platform.Rendering;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// The view and projection the renderer loads into Raylib, in Raylib's right-handed space and
/// System.Numerics' row-vector order (the renderer transposes them for Raylib). Kept free of any Raylib
/// call so tests can push points through exactly what the window uses.
/// </summary>
internal readonly record struct ViewProjection(Matrix4x4 View, Matrix4x4 Projection, Vector3 RaylibEye)
{
    public static ViewProjection For(Camera camera, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var node = camera.Node;
        return For(node.Position, node.Forward, node.Up, camera.FieldOfView, camera.NearClip, camera.FarClip, aspect);
    }

    /// <summary>From a camera placement given in world axes.</summary>
    public static ViewProjection For(Vector3 position, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float near, float far, float aspect)
    {
        var eye = Handedness.ToRaylib(position);
        var view = Matrix4x4.CreateLookAt(eye, eye + Handedness.ToRaylib(forward), Handedness.ToRaylib(up));
        return new ViewProjection(view, Perspective(fieldOfViewDegrees, near, far, aspect), eye);
    }

    /// <summary>A world point to normalised device coordinates: x and y from -1 to 1, z from -1 (near) to 1 (far).</summary>
    public Vector3 WorldToDevice(Vector3 world) => RaylibToDevice(Handedness.ToRaylib(world));

    /// <summary>A mesh-local point, placed by a Raylib model matrix, to normalised device coordinates.</summary>
    public Vector3 ModelToDevice(Matrix4x4 raylibModel, Vector3 local) => RaylibToDevice(Vector3.Transform(local, raylibModel));

    /// <summary>OpenGL's perspective: the view looks along -z and depth runs from -1 at near to 1 at far.</summary>
    private static Matrix4x4 Perspective(float fieldOfViewDegrees, float near, float far, float aspect)
    {
        var fov = Math.Clamp(fieldOfViewDegrees, 1f, 179f) * (MathF.PI / 180f);
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near * 1.001f);
        var focal = 1f / MathF.Tan(fov / 2f);
        return new Matrix4x4(
            focal / MathF.Max(aspect, 1e-4f), 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    private Vector3 RaylibToDevice(Vector3 raylibPoint)
    {
        var clip = Vector4.Transform(new Vector4(raylibPoint, 1f), View * Projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
