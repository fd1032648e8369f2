using System.Reflection;
using System.Runtime.InteropServices;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// The depth test's comparison, which rlgl leaves at "less or equal" and does not let one change. It comes from
/// the platform's own OpenGL library, where every GL 1.0 function is exported (opengl32, libGL, the OpenGL
/// framework), and acts on the context current on the calling thread, the one the window made. Where that
/// library or the function cannot be found, <see cref="IsAvailable"/> is false and callers keep to rlgl's.
/// </summary>
internal static unsafe class DepthFunction
{
    /// <summary>GL_ALWAYS: every fragment passes, and with depth writes on, its depth is written whatever was there.</summary>
    public const int Always = 0x0207;

    /// <summary>GL_LEQUAL, the comparison rlgl sets up and expects.</summary>
    public const int LessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<int, void> Set = Resolve();

    public static bool IsAvailable => Set != null;

    /// <summary>Sets the comparison; callers draw what rlgl has batched first, since the batch is drawn later.</summary>
    public static void Use(int function)
    {
        if (Set != null)
        {
            Set(function);
        }
    }

    private static delegate* unmanaged<int, void> Resolve()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var library)
                && NativeLibrary.TryGetExport(library, "glDepthFunc", out var function))
            {
                return (delegate* unmanaged<int, void>)function;
            }
        }

        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows())
        {
            return ["opengl32.dll"];
        }

        if (OperatingSystem.IsMacOS())
        {
            return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        }

        return ["libGL.so.1", "libGL.so"];
    }
}
