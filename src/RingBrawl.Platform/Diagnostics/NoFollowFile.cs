using System.Runtime.InteropServices;
using System.Text;

namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// Appends to a log file without following a symbolic link in its place: a link planted where the game keeps
/// its log would otherwise have every line appended to whatever file it points at.
/// </summary>
internal static class NoFollowFile
{
    private const int WriteOnly = 0x1;
    private const int Mode = 0x1A4; // 0644: the owner writes, everyone reads, as the logs always were

    /// <summary>Appends <paramref name="text"/> to the file, creating it.</summary>
    /// <exception cref="IOException">A symbolic link stands at the path, or the file cannot be opened or written.</exception>
    public static void Append(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);
        if (Flags() is not { } flags)
        {
            // No flag to ask the system with: look before writing, which leaves only a moment's race.
            if (new FileInfo(path).LinkTarget is not null)
            {
                throw new IOException($"{path} is a symbolic link, which the game does not write through");
            }

            File.AppendAllText(path, text);
            return;
        }

        var descriptor = Open(path, flags.Open, Mode);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(error == flags.LinkLoop
                ? $"{path} is a symbolic link, which the game does not write through"
                : $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            for (var written = 0; written < bytes.Length;)
            {
                var count = Write(descriptor, bytes[written..], bytes.Length - written);
                if (count <= 0)
                {
                    throw new IOException($"{path} cannot be written: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
                }

                written += (int)count;
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    /// <summary>The flags of an append that creates the file and refuses a link, and the error a link gives; null where they are not known.</summary>
    private static (int Open, int LinkLoop)? Flags()
    {
        const int Create = 0x40, Append = 0x400, CloseOnExec = 0x80000, LinuxLinkLoop = 40;
        if (OperatingSystem.IsLinux())
        {
            // The one flag that differs between the architectures: 0400000 on x86, 0100000 on ARM.
            var noFollow = RuntimeInformation.ProcessArchitecture switch
            {
                Architecture.X64 or Architecture.X86 => 0x20000,
                Architecture.Arm64 or Architecture.Arm => 0x8000,
                _ => 0,
            };
            return noFollow == 0 ? null : (WriteOnly | Create | Append | CloseOnExec | noFollow, LinuxLinkLoop);
        }

        if (OperatingSystem.IsMacOS())
        {
            return (WriteOnly | 0x200 | 0x8 | 0x1000000 | 0x100, 62);
        }

        return null;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint Write(int descriptor, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int descriptor);
}
