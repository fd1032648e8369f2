using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace RingBrawl.Platform.Storage;

/// <summary>
/// Tells a plain file from a named pipe or a device without opening it, since opening a pipe waits for a
/// writer that never comes. .NET reports such files as ordinary ones, so Linux is asked directly.
/// </summary>
internal static class FileKindProbe
{
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    private static bool _statxMissing;

    /// <summary>What <paramref name="path"/> is, following symbolic links as opening it would.</summary>
    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && !Volatile.Read(ref _statxMissing) && AskLinux(path) is { } kind)
        {
            return kind;
        }

        // Elsewhere only folders can be told apart; Windows keeps its pipes and devices out of folders anyway.
        return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.RegularFile : FileKind.Missing;
    }

    private static FileKind? AskLinux(string path)
    {
        // The statx record has one layout on every Linux architecture, unlike stat's.
        var record = new byte[StatxSize];
        int result;
        try
        {
            result = Statx(CurrentFolder, path, 0, WantType, record);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx (glibc before 2.28).
            Volatile.Write(ref _statxMissing, true);
            return null;
        }

        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchEntry or NotAFolder ? FileKind.Missing : null;
        }

        return (BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(ModeOffset)) & TypeMask) switch
        {
            RegularType => FileKind.RegularFile,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
