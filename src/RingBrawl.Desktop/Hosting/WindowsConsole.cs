using System.Runtime.InteropServices;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// On Windows a release is a windowed program, which opens no console of its own; started from a terminal, it
/// writes into that terminal's console instead, so --help, --version and a headless run's lines are seen there.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows() && !Console.IsOutputRedirected)
        {
            _ = AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
