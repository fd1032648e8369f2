namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// Usage records kept on the player's own machine in <c>analytics.log</c>; nothing is ever sent anywhere.
/// </summary>
public sealed class AnalyticsClient
{
    public const string FileName = "analytics.log";

    private readonly string _version;
    private readonly ErrorLog _log;
    private readonly TimeProvider _clock;

    /// <param name="dataFolder">Where <c>analytics.log</c> goes; null keeps no records.</param>
    /// <param name="version">The game's version, written in the start record.</param>
    /// <param name="log">Where a failed write is reported; one on standard error only when null.</param>
    /// <param name="clock">The source of record times; the system clock when null.</param>
    public AnalyticsClient(string? dataFolder, string version, ErrorLog? log = null, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(version);
        LogFilePath = string.IsNullOrWhiteSpace(dataFolder) ? null : Path.Combine(dataFolder, FileName);
        _version = version;
        _log = log ?? new ErrorLog();
        _clock = clock ?? TimeProvider.System;
    }

    public string? LogFilePath { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>Writes the start record. Only the first call does anything, so scenes may call it freely.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        if (LogFilePath is null)
        {
            return;
        }

        try
        {
            NoFollowFile.Append(LogFilePath, $"{LogTime.Format(_clock.GetUtcNow())} start {_version}\n");
        }
        catch (Exception ex)
        {
            _log.Error($"Could not write the start record to {LogFilePath}: {ex.Message}");
        }
    }
}
