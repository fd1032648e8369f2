using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Rendering;

/// <summary>
/// A perspective view from the object's node: it looks along the node's forward with the node's up.
/// The window shows the main camera (see <see cref="FindMain(Engine, List{Camera})"/>).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees; the horizontal one follows from the window's shape.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The colour the view is cleared to before anything is drawn.</summary>
    public Rgba Background { get; set; } = new(0.05f, 0.06f, 0.09f);

    /// <summary>
    /// Distance at which surfaces begin to fade into <see cref="Background"/>, and where they have gone;
    /// no fade while the end is not beyond the start.
    /// </summary>
    public float FogStart { get; set; }

    public float FogEnd { get; set; }

    /// <summary>Tagged as the main camera.</summary>
    public bool IsMain => SceneObject.Tag == MainCameraTag;

    /// <summary>
    /// The camera the window shows: the first active one on an object tagged "MainCamera", otherwise the
    /// first active camera; null when none is active. <paramref name="scratch"/> is cleared and reused,
    /// so a per-frame caller allocates nothing.
    /// </summary>
    public static Camera? FindMain(Engine engine, List<Camera> scratch)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(scratch);
        scratch.Clear();
        engine.CollectActive(scratch);
        Camera? first = null;
        for (var i = 0; i < scratch.Count; i++)
        {
            if (scratch[i].IsMain)
            {
                first = scratch[i];
                break;
            }

            first ??= scratch[i];
        }

        scratch.Clear();
        return first;
    }

    public static Camera? FindMain(Engine engine) => FindMain(engine, []);
}
