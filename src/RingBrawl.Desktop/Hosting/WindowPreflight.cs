using RingBrawl.Desktop.Input;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// What a run in a window needs, checked before the window opens: the window library crashes the process
/// outright without a display, and a screenshot that cannot be written would only fail after the whole run.
/// </summary>
internal static class WindowPreflight
{
    public const string NoDisplay =
        "ringbrawl: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); --headless runs without one";

    /// <summary>Null when the window may open, else the one line that says why it cannot.</summary>
    /// <param name="getEnvironment">Reads an environment variable; stands in for the process's own in tests.</param>
    public static string? FindProblem(DesktopOptions options, Func<string, string?> getEnvironment)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(getEnvironment);
        if (options.ScreenshotPath is { } screenshot && ScreenshotProblem(screenshot) is { } problem)
        {
            return $"ringbrawl: cannot write the screenshot '{screenshot}': {problem}";
        }

        if (options.OutputDirectory is { } folder && FolderProblem(folder) is { } folderProblem)
        {
            return $"ringbrawl: cannot write screenshots into '{folder}': {folderProblem}";
        }

        return NeedsDisplayVariable() && string.IsNullOrEmpty(getEnvironment("DISPLAY")) && string.IsNullOrEmpty(getEnvironment("WAYLAND_DISPLAY"))
            ? NoDisplay
            : null;
    }

    /// <summary>
    /// Null when the X display that DISPLAY names can be opened (or there is none to try), else the one line that
    /// says it cannot. The window library goes on past a display it could not open and crashes the process on its
    /// first drawing call, so a display that is named but not there (a server that has gone, a key that is refused)
    /// is found here first.
    /// </summary>
    public static string? DisplayProblem(Func<string, string?> getEnvironment)
    {
        ArgumentNullException.ThrowIfNull(getEnvironment);
        if (!NeedsDisplayVariable() || getEnvironment("DISPLAY") is not { Length: > 0 } name)
        {
            return null;
        }

        nint display;
        try
        {
            display = X11Native.XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            // No X library here: the window library finds its own way to a display, or says so itself.
            return null;
        }

        if (display == 0)
        {
            return $"ringbrawl: cannot open the display '{name}' that DISPLAY names (is its X server running, and may this user use it?); --headless runs without one";
        }

        X11Native.XCloseDisplay(display);
        return null;
    }

    // Windows and macOS always have their own window system; elsewhere the window library finds the
    // display through these variables.
    private static bool NeedsDisplayVariable() => !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();

    private static string? ScreenshotProblem(string path)
    {
        var fullPath = Path.GetFullPath(path);
        if (Directory.Exists(fullPath))
        {
            return "it is a folder";
        }

        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder) && FolderProblem(folder) is { } problem)
        {
            return problem;
        }

        if (!File.Exists(fullPath))
        {
            return null;
        }

        try
        {
            // Opened for writing without truncating: an existing file is left exactly as it was.
            using var existing = new FileStream(fullPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be replaced ({error.Message})";
        }
    }

    private static string? FolderProblem(string folder)
    {
        try
        {
            DataFolder.EnsureUsable(Path.GetFullPath(folder), "screenshot folder");
            return null;
        }
        catch (DataFolderException error)
        {
            return char.ToLowerInvariant(error.Message[0]) + error.Message[1..];
        }
    }
}
