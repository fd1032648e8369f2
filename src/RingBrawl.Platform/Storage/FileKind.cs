using System.Runtime.InteropServices;

namespace RingBrawl.Platform.Storage;

/// <summary>
/// What kind of file system entry a path names. .NET reports a named pipe or a device as an ordinary
/// file, and opening a named pipe blocks until something writes to it, so the kind is asked of the
/// system before the file is opened.
/// </summary>
internal static partial class FileKind
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeOnly = 0x1; // STATX_TYPE
    private const int ModeOffset = 28; // stx_mode in struct statx, the same on every Linux architecture
    private const int StatxSize = 256;

    /// <summary>
    /// Null for a regular file (or a path the system cannot look at, which opening then reports), else
    /// what the path is instead, for example "a named pipe".
    /// </summary>
    public static string? DescribeIfNotRegular(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path))
        {
            return "a folder";
        }

        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var buffer = new byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeOnly, buffer) != 0)
            {
                return null;
            }
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without statx: the size limit of the reader still holds.
            return null;
        }

        var type = BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
        return type switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] statx);
}
