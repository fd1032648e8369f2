using System.Runtime.InteropServices;

namespace RingBrawl.Desktop.Audio;

/// <summary>
/// ALSA, the Linux sound library the window library's audio opens, prints a dozen lines of complaints
/// straight to standard error when a machine has no sound card (a server, CI, Xvfb). The game says so in one
/// line of its own instead, so ALSA's printing is switched off for the process before the device is opened.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            // No ALSA, no messages from it. The library stays loaded for the process, with its handler.
            return;
        }

        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler also takes the message's arguments after the format; they are simply not read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
