using System.Text;
using System.Text.Json;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Audio;

/// <summary>
/// Whether the sound is muted and how loud it is, kept in the data folder's settings file between runs.
/// A file that cannot be read or understood gives the defaults and one line in the log; it is only
/// replaced when the player changes a setting.
/// </summary>
internal sealed record AudioSettings(bool Muted, float Volume)
{
    public const float DefaultVolume = 0.8f;

    /// <summary>One press of − or + moves the volume by this much.</summary>
    public const float VolumeStep = 0.1f;

    public static AudioSettings Default { get; } = new(false, DefaultVolume);

    public AudioSettings WithVolumeStep(int steps)
    {
        // Whole tenths: ten presses down reach silence exactly, not a remainder of float steps.
        var tenths = Math.Clamp((int)MathF.Round(Volume / VolumeStep) + steps, 0, (int)MathF.Round(1f / VolumeStep));
        return this with { Volume = tenths * VolumeStep };
    }

    /// <summary>The settings kept in <paramref name="folder"/>; the defaults where there is none or it cannot be used.</summary>
    /// <param name="report">Told, in one line, why a file that is there could not be used.</param>
    public static AudioSettings Load(string folder, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(report);
        byte[]? bytes;
        try
        {
            bytes = SettingsFile.Read(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"the sound settings in {Path.Combine(folder, SettingsFile.FileName)} cannot be read ({error.Message}); the defaults are used");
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

        report($"the sound settings in {Path.Combine(folder, SettingsFile.FileName)} are not understood; the defaults are used until a setting changes");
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
            report($"the sound settings could not be saved in {folder} ({error.Message})");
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
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Null unless the bytes are a JSON object with a boolean "muted" and a "volume" from 0 to 1.</summary>
    public static AudioSettings? Parse(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(Encoding.UTF8.GetString(bytes));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("muted", out var muted) || muted.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
                || !root.TryGetProperty("volume", out var volume) || volume.ValueKind != JsonValueKind.Number
                || !volume.TryGetSingle(out var level) || !float.IsFinite(level) || level is < 0f or > 1f)
            {
                return null;
            }

            return new AudioSettings(muted.GetBoolean(), level);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
