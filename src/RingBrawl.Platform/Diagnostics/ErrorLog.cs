namespace RingBrawl.Platform.Diagnostics;

/// <summary>
/// Errors worth a player's bug report: each is one line on standard error and, when a data folder is known,
/// appended to <c>ringbrawl.log</c> there. Logging never throws; a log that fails must not end the game.
/// </summary>
public sealed class ErrorLog
{
    public const string FileName = "ringbrawl.log";

    private readonly Lock _gate = new();
    private readonly TextWriter? _standardError;
    private readonly TimeProvider _clock;
    private bool _fileFailureReported;

    /// <summary>A log that writes to standard error only.</summary>
    public ErrorLog()
        : this(null)
    {
    }

    /// <param name="dataFolder">Where <c>ringbrawl.log</c> goes; null for standard error only.</param>
    /// <param name="standardError">Stands in for <see cref="Console.Error"/>, which is used when null.</param>
    /// <param name="clock">The source of line times; the system clock when null.</param>
    public ErrorLog(string? dataFolder, TextWriter? standardError = null, TimeProvider? clock = null)
    {
        LogFilePath = string.IsNullOrWhiteSpace(dataFolder) ? null : Path.Combine(dataFolder, FileName);
        _standardError = standardError;
        _clock = clock ?? TimeProvider.System;
    }

    public string? LogFilePath { get; }

    public void Error(string message)
    {
        var line = $"{LogTime.Format(_clock.GetUtcNow())} ERROR {OneLine(message)}";
        lock (_gate)
        {
            WriteToStandardError(line);
            AppendToFile(line);
        }
    }

    /// <summary>
    /// A fact worth having beside the errors of a run (such as the seed it played with): appended to
    /// <c>ringbrawl.log</c> only, since it is not a problem to tell the player about.
    /// </summary>
    public void Note(string message)
    {
        var line = $"{LogTime.Format(_clock.GetUtcNow())} NOTE {OneLine(message)}";
        lock (_gate)
        {
            AppendToFile(line);
        }
    }

    // A message spread over several lines would read as several entries to anyone scanning the file.
    private static string OneLine(string? message) =>
        (message ?? string.Empty).ReplaceLineEndings(" | ");

    private void WriteToStandardError(string line)
    {
        try
        {
            (_standardError ?? Console.Error).WriteLine(line);
        }
        catch (Exception)
        {
            // Nowhere left to say it.
        }
    }

    private void AppendToFile(string line)
    {
        if (LogFilePath is null)
        {
            return;
        }

        try
        {
            NoFollowFile.Append(LogFilePath, line + "\n");
        }
        catch (Exception ex)
        {
            // Said once, not on every line: a full disk would otherwise double every later error.
            if (!_fileFailureReported)
            {
                _fileFailureReported = true;
                var time = LogTime.Format(_clock.GetUtcNow());
                WriteToStandardError(
                    $"{time} ERROR Could not append to {LogFilePath} ({ex.Message}); errors go to standard error only.");
            }
        }
    }
}
