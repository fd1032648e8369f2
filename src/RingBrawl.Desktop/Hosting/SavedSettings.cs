using System.Text;
using System.Text.Json;
using RingBrawl.Platform.Preferences;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// What the settings file in the data folder keeps between runs: the sound (muted, volume), the window (full
/// screen, the size last chosen), the diagnostics overlay and whether the guide has been seen. A file that cannot
/// be read or understood gives the defaults and one line in the log; it is only replaced when the player changes
/// a setting. A file from before the window and guide settings (only the sound in it) is read with their defaults.
/// </summary>
internal sealed record SavedSettings(bool Muted, float Volume)
{
    public bool Fullscreen { get; init; }

    public bool ShowFrameRate { get; init; }

    public bool GuideSeen { get; init; }

    public WindowSize Window { get; init; }

    public static SavedSettings Default { get; } = new(false, PlayerPreferences.DefaultVolume);

    /// <summary>The settings kept in <paramref name="folder"/>; the defaults where there is none or it cannot be used.</summary>
    /// <param name="report">Told, in one line, why a file that is there could not be used.</param>
    public static SavedSettings Load(string folder, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(report);
        byte[]? bytes;
        try
        {
            bytes = SettingsFile.Read(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"the settings in {Path.Combine(folder, SettingsFile.FileName)} cannot be read ({error.Message}); the defaults are used");
            return Default;
        }

        if (bytes is null)
        {
            return Default;
        }

        if (Parse(bytes) is { } settings)
        {
            return settings;
        }

        report($"the settings in {Path.Combine(folder, SettingsFile.FileName)} are not understood; the defaults are used until a setting changes");
        return Default;
    }

    /// <summary>Writes the settings into <paramref name="folder"/>; false, with one line to <paramref name="report"/>, when it cannot.</summary>
    public bool Save(string folder, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(report);
        try
        {
            SettingsFile.Write(folder, Encode());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DataFolderException)
        {
            report($"the settings could not be saved in {folder} ({error.Message})");
            return false;
        }
    }

    public byte[] Encode()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteBoolean("muted", Muted);
            json.WriteNumber("volume", Math.Round(Volume, 2));
            json.WriteBoolean("fullscreen", Fullscreen);
            json.WriteBoolean("showFrameRate", ShowFrameRate);
            json.WriteBoolean("guideSeen", GuideSeen);
            if (!Window.IsNone)
            {
                json.WriteStartObject("window");
                json.WriteNumber("width", Window.Width);
                json.WriteNumber("height", Window.Height);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Null unless the bytes are a JSON object with a boolean "muted" and a "volume" from 0 to 1; the other
    /// settings are optional, but one that is there with a wrong type or an impossible size makes the file not
    /// understood as well.
    /// </summary>
    public static SavedSettings? Parse(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(Encoding.UTF8.GetString(bytes));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("muted", out var muted) || muted.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
                || !root.TryGetProperty("volume", out var volume) || volume.ValueKind != JsonValueKind.Number
                || !volume.TryGetSingle(out var level) || !float.IsFinite(level) || level is < 0f or > 1f
                || OptionalFlag(root, "fullscreen") is not { } fullscreen
                || OptionalFlag(root, "showFrameRate") is not { } showFrameRate
                || OptionalFlag(root, "guideSeen") is not { } guideSeen
                || OptionalWindow(root) is not { } window)
            {
                return null;
            }

            return new SavedSettings(muted.GetBoolean(), level)
            {
                Fullscreen = fullscreen,
                ShowFrameRate = showFrameRate,
                GuideSeen = guideSeen,
                Window = window,
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>False where the flag is absent; null where it is there but not a boolean.</summary>
    private static bool? OptionalFlag(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var flag) ? false
        : flag.ValueKind is JsonValueKind.True or JsonValueKind.False ? flag.GetBoolean()
        : null;

    /// <summary>None where the size is absent; null where it is not two whole numbers a window can have.</summary>
    private static WindowSize? OptionalWindow(JsonElement root)
    {
        if (!root.TryGetProperty("window", out var window))
        {
            return WindowSize.None;
        }

        if (window.ValueKind != JsonValueKind.Object
            || !window.TryGetProperty("width", out var width) || !width.TryGetInt32(out var w)
            || !window.TryGetProperty("height", out var height) || !height.TryGetInt32(out var h)
            || w is < Options.HostOptions.MinWindowSide or > Options.HostOptions.MaxWindowSide
            || h is < Options.HostOptions.MinWindowSide or > Options.HostOptions.MaxWindowSide)
        {
            return null;
        }

        return new WindowSize(w, h);
    }
}
