using System.Diagnostics;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>Presses keys in the host's window through xdotool, as a person at the keyboard would.</summary>
internal static class Keyboard
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static bool IsAvailable => MachineTools.IsOnPath("xdotool");

    /// <summary>
    /// Waits for the window whose title starts with this one to be mapped, then gives it the focus and presses the key in
    /// it a few times over the next seconds, or until the process has ended.
    /// </summary>
    public static void PressRepeatedly(Process owner, string windowTitle, string key)
    {
        ArgumentNullException.ThrowIfNull(owner);
        // Found by the owner's process as well as the title: other tests' windows on the same display carry the title too.
        var pid = owner.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The title names the level once the first frame has run, from when the keyboard is read.
        var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", pid, "--name", $"^{windowTitle}.*Level [0-9]")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

        // Several presses, so that Esc is seen both on the opening screen and in the bout.
        for (var press = 0; press < 10 && !owner.HasExited; press++)
        {
            // No window manager under Xvfb: the focus is set directly rather than by activating the window.
            Xdotool("windowfocus", window);
            Xdotool("key", "--clearmodifiers", key);
            owner.WaitForExit(TimeSpan.FromMilliseconds(300));
        }
    }

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start xdotool.");
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish.");
        }

        return output.Result;
    }
}
