using System.Diagnostics;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Release;

/// <summary>
/// The Linux release as a player gets it: unpacked into a fresh folder and started with an empty environment, so
/// that nothing of this machine's .NET, fonts or settings can stand in for what the archive lacks.
/// </summary>
public sealed class ReleaseArchiveTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [ReleaseArchiveFact]
    public void A_headless_career_of_three_bouts_plays_through()
    {
        var game = Unpack();

        var (exitCode, output, errors) = Run(game, [], "--headless", "--autoplay", "--bouts", "3", "--seed", "3");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Count(static line => line.StartsWith("bout ", StringComparison.Ordinal)));
        Assert.Contains(lines, static line => line.StartsWith("3 of 3 bouts ended", StringComparison.Ordinal));
    }

    [ReleaseArchiveFact(window: true)]
    public void A_window_run_draws_the_ring_with_the_shipped_font()
    {
        var game = Unpack();
        var shot = _folder.PathOf("shot.png");

        // On an X server of its own, so that its window takes the focus from no other test's. The game gets the
        // display and the key to it and nothing else of this machine's environment. Two xvfb-run started at once
        // can pick the same free display, and the one that loses it has no server: that start is tried again. The
        // server can also go between the game's own check and the window library's opening of it, which the
        // library reports on the output before it crashes.
        (int ExitCode, string Output, string Errors) run = (0, string.Empty, string.Empty);
        for (var attempt = 0; attempt < 3 && (attempt == 0 || LostTheDisplay(run.Output, run.Errors)); attempt++)
        {
            run = Run(
                "xvfb-run",
                _folder.Root,
                null,
                "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "exec env -i DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" \"$@\"", "sh",
                game, "--autoplay", "--frames", "120", "--seed", "3", "--screenshot", shot);
        }

        var (exitCode, _, errors) = run;

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.DoesNotContain("font", errors, StringComparison.OrdinalIgnoreCase);
        var image = PngImage.Load(shot);
        var lower = image.Height / 2;

        // The canvas of the ring fills much of the lower half; its red ropes cross it.
        var canvas = image.CountPixels(0, lower, image.Width, image.Height - lower, static c => c.B > 195 && c.B < 240 && c.R > 160 && c.R < 210 && c.B > c.R + 15);
        var ropes = image.CountPixels(0, 0, image.Width, image.Height, static c => c.R > 170 && c.G < 80 && c.B < 80);
        Assert.True(canvas > image.Width * (image.Height - lower) / 5, $"only {canvas} pixels of the ring's canvas");
        Assert.True(ropes > 500, $"only {ropes} red pixels of the ropes and the enemy");
    }

    private static bool LostTheDisplay(string output, string errors) =>
        errors.Contains("cannot open the display", StringComparison.Ordinal)
        || output.Contains("Failed to open display", StringComparison.Ordinal)
        || errors.Contains("Failed to open display", StringComparison.Ordinal);

    public void Dispose() => _folder.Dispose();

    private string Unpack()
    {
        var archive = Path.GetFullPath(ReleaseArchiveFactAttribute.Archive!);
        var (exitCode, _, errors) = Run("tar", _folder.Root, null, "-xzf", archive);
        Assert.True(exitCode == 0, $"tar: {errors}");
        var top = Path.GetFileName(archive)[..^".tar.gz".Length];
        return Path.Combine(_folder.Root, top, "ringbrawl");
    }

    private (int ExitCode, string Output, string Errors) Run(string game, Dictionary<string, string> environment, params string[] arguments) =>
        Run(game, _folder.Root, environment, arguments);

    /// <param name="environment">The whole environment of the program; null to pass this process's on.</param>
    private static (int ExitCode, string Output, string Errors) Run(string program, string folder, Dictionary<string, string>? environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = folder,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (environment is not null)
        {
            start.Environment.Clear();
            foreach (var (name, value) in environment)
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HostProcess.Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{Path.GetFileName(program)} did not end within {HostProcess.Patience}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
