namespace RingBrawl.Platform.Storage;

/// <summary>Where saved progress and logs live, following each desktop's own convention.</summary>
public static class DataFolder
{
    private const string UnixFolderName = "ringbrawl";
    private const string DesktopFolderName = "RingBrawl";

    /// <summary>
    /// The folder to use: <paramref name="overrideDir"/> when given, else the platform's per-user data folder.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(RequireAbsolute(appData, "local application data"), DesktopFolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(RequireAbsolute(home, "home"), "Library", "Application Support", DesktopFolderName);
        }

        return Resolve(overrideDir, Environment.GetEnvironmentVariable, home);
    }

    /// <summary>
    /// The freedesktop rule used on Linux and other Unix desktops, with the environment and home folder passed in.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?> getEnv, string homeFolder)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        // A relative XDG_DATA_HOME is invalid by the freedesktop rules and must be ignored, not resolved
        // against whatever folder the game happened to be started from.
        var xdgDataHome = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, UnixFolderName);
        }

        return Path.Combine(RequireAbsolute(homeFolder, "home"), ".local", "share", UnixFolderName);
    }

    /// <summary>Creates the folder if needed and proves a file can be written and removed there.</summary>
    /// <param name="dir">The folder.</param>
    /// <param name="what">What the folder is for, as the error names it ("data folder", "screenshot folder").</param>
    /// <exception cref="DataFolderException">The folder cannot be created or written.</exception>
    public static void EnsureUsable(string dir, string what = "data folder")
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException($"The {what} {dir} could not be created: {ex.Message}", ex);
        }

        var probe = Path.Combine(dir, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }

            File.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The {what} {dir} is not writable: {ex.Message}", ex);
        }
    }

    /// <summary>Checks that each file the game keeps in the data folder is missing or a regular file.</summary>
    /// <exception cref="DataFolderException">One of them is a folder, a named pipe, a device or a socket.</exception>
    public static void RequireRegularFiles(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        foreach (var name in OwnFileNames())
        {
            RequireRegularFile(Path.Combine(dir, name));
        }
    }

    /// <summary>
    /// Lets a missing path or a regular file through. Anything else would hang the game or lose what is written:
    /// opening a named pipe waits for a writer that never comes, and a device swallows the saves.
    /// </summary>
    /// <exception cref="DataFolderException">The path is a folder, a named pipe, a device or a socket.</exception>
    public static void RequireRegularFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (FileKind.DescribeIfNotRegular(path) is { } kind)
        {
            throw new DataFolderException($"{path} is {kind}, not a regular file; move it away or choose another data folder.");
        }
    }

    /// <summary>
    /// Renames a symbolic link that stands where one of the game's logs should be, as a damaged store is set
    /// aside, so that the log the game then starts is a file of its own; gives one line for each, naming the link,
    /// what it pointed at and the name it is kept under.
    /// </summary>
    /// <exception cref="DataFolderException">A link cannot be renamed.</exception>
    public static IReadOnlyList<string> SetAsideLinkedLogs(string dir, DateTimeOffset now)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        var reports = new List<string>();
        foreach (var name in (ReadOnlySpan<string>)[Diagnostics.ErrorLog.FileName, Diagnostics.AnalyticsClient.FileName])
        {
            var path = Path.Combine(dir, name);
            if (new FileInfo(path).LinkTarget is not { } target)
            {
                continue;
            }

            try
            {
                var keptAs = DamagedFileKeeper.SetAside(path, now, []);
                reports.Add($"{path} was a symbolic link to {target}, which the game does not write through; kept it as {keptAs} and started a log of its own.");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new DataFolderException($"{path} is a symbolic link to {target} and could not be set aside: {ex.Message}", ex);
            }
        }

        return reports;
    }

    private static IEnumerable<string> OwnFileNames()
    {
        yield return SqliteKeyValueStore.FileName;
        foreach (var suffix in SqliteKeyValueStore.SideFileSuffixes)
        {
            yield return SqliteKeyValueStore.FileName + suffix;
        }

        yield return DataFolderLock.FileName;
        yield return Diagnostics.ErrorLog.FileName;
        yield return Diagnostics.AnalyticsClient.FileName;
        yield return SettingsFile.FileName;
    }

    private static string RequireAbsolute(string folder, string what)
    {
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder))
        {
            throw new DataFolderException(
                $"No data folder could be chosen: the {what} folder is unknown ('{folder}'). Pass a data folder explicitly.");
        }

        return folder;
    }
}
