using System.Text;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The line --announce-saves prints after each committed save step: "saved" and every key of the progress with
/// its stored value, "-" for a key never saved. The whole state rather than what changed, so that a reader
/// needs no earlier line to know what the store holds.
/// </summary>
internal static class SaveAnnouncement
{
    public const string Prefix = "saved";

    public const char Absent = '-';

    public static string Line(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var line = new StringBuilder(Prefix);
        foreach (var key in SaveAndLoadManager.Keys)
        {
            line.Append(' ').Append(key).Append('=');
            if (store.HasKey(key))
            {
                line.Append(store.GetInt(key));
            }
            else
            {
                line.Append(Absent);
            }
        }

        return line.ToString();
    }

    /// <summary>Wraps <paramref name="store"/> so that each committed step prints its line on <paramref name="output"/>.</summary>
    public static IKeyValueStore Around(IKeyValueStore store, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);

        // One write per line, flushed at once: a kill right after it must not leave the line in a buffer.
        return new AnnouncingKeyValueStore(store, committed =>
        {
            output.Write(Line(committed) + "\n");
            output.Flush();
        });
    }
}
