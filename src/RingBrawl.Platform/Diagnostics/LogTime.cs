using System.Globalization;

namespace RingBrawl.Platform.Diagnostics;

/// <summary>The one timestamp format of every line the game writes to its logs: ISO 8601, UTC, milliseconds.</summary>
internal static class LogTime
{
    public static string Format(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
