using RingBrawl.TestSupport;
namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// Keys pressed on the X server itself (xdotool) steer the fighter in a real window, on an X server of its own
/// so that no other test's window takes the keys.
/// </summary>
public sealed class KeySteeringTests : IDisposable
{
    // Arguments: the host, the data folder, the screenshot, the key to hold (or "none"). The bout is started
    // with a click once the first frame has named the window; once the log says the bout has begun, the key goes
    // down and stays down until the game has ended.
    private const string Script = $$"""
        data=$2
        dotnet "$1" --data-dir "$data" --frames 540 --screenshot "$3" --seed 3 &
        game=$!
        {{HostProcess.WaitForNotes}}
        window=$({{HostProcess.FindWindow}} | head -n 1)
        start
        if [ "$4" != none ]; then xdotool windowfocus "$window" keydown "$4"; fi
        wait "$game"
        status=$?
        if [ "$4" != none ]; then xdotool keyup "$4"; fi
        exit $status
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-keys-").FullName;

    [ToolsTheory("xvfb-run", "xdotool")]
    [InlineData("d")]
    [InlineData("Left")]
    public void A_held_key_moves_the_fighter_and_the_joystick_shows_it_low_on_the_screen(string key)
    {
        var still = Run("none");
        var steered = Run(key);

        Assert.True(RingPoints(steered) >= 18, $"the ring shows at {RingPoints(steered)} of {RingSamples} points");
        Assert.True(RingPoints(still) <= 6, $"without a key a ring shows at {RingPoints(still)} points");

        // Circling the enemy swings the camera round behind the player: much of the picture changes.
        Assert.True(ChangedShare(still, steered) > 0.2, $"only {ChangedShare(still, steered):P0} of the picture changed");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PngImage Run(string key)
    {
        var shot = Path.Combine(_folder, $"keys-{key}.png");
        var data = Directory.CreateDirectory(Path.Combine(_folder, $"data-{key}")).FullName;
        var (exitCode, errors) = HostProcess.RunProgram(
            "xvfb-run",
            ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", Script, "sh", HostProcess.Desktop.HostPath, data, shot, key]);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        return PngImage.Load(shot);
    }

    private const int RingSamples = 36;

    /// <summary>
    /// Points around where the ring stands (centred a fifth of the way up the 540×960 window, 90 pixels in
    /// radius, 5 thick) that are lighter than the picture just inside and just outside them: a thin light
    /// circle, which a rope or a fighter crossing the place is not.
    /// </summary>
    private static int RingPoints(PngImage image)
    {
        var (centreX, centreY) = (image.Width / 2f, image.Height - (image.Height / 5f));
        var count = 0;
        for (var i = 0; i < RingSamples; i++)
        {
            var angle = 2 * Math.PI * i / RingSamples;
            int Light(double radius)
            {
                var (r, g, b) = image[(int)(centreX + (radius * Math.Cos(angle))), (int)(centreY + (radius * Math.Sin(angle)))];
                return r + g + b;
            }

            var on = Light(87.5);
            if (on > Light(76) + 60 && on > Light(100) + 60)
            {
                count++;
            }
        }

        return count;
    }

    private static double ChangedShare(PngImage a, PngImage b)
    {
        var changed = 0;
        var total = 0;
        for (var y = 0; y < a.Height; y += 4)
        {
            for (var x = 0; x < a.Width; x += 4)
            {
                var (ar, ag, ab) = a[x, y];
                var (br, bg, bb) = b[x, y];
                total++;
                if (Math.Abs(ar - br) + Math.Abs(ag - bg) + Math.Abs(ab - bb) > 60)
                {
                    changed++;
                }
            }
        }

        return changed / (double)total;
    }
}
