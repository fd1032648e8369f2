using System.ComponentModel;
using System.Diagnostics;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// Asks fontconfig for a system font file, once at start-up. Nothing is shipped with the game, so a
/// machine without fontconfig, or without any matching font, gets null and the caller falls back to
/// Raylib's own font.
/// </summary>
internal static class FontLocator
{
    public static readonly string[] BoldPatterns = ["DejaVu Sans:bold", "sans:bold"];

    public static readonly string[] RegularPatterns = ["DejaVu Sans", "sans"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The first pattern's match that Raylib can read (TrueType or OpenType), or null.</summary>
    public static string? Find(IEnumerable<string> patterns)
    {
        ArgumentNullException.ThrowIfNull(patterns);
        foreach (var pattern in patterns)
        {
            var file = Match(pattern);
            if (file is not null && IsReadable(file))
            {
                return file;
            }
        }

        return null;
    }

    public static bool IsReadable(string file) =>
        File.Exists(file)
        && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return null;
            }

            var file = output.Result.Trim();
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this machine.
            return null;
        }
    }
}
