namespace RingBrawl.Platform.Storage;

/// <summary>
/// Reads a file the game expects to be small and ordinary, such as a tuning file named on the command
/// line. A named pipe would block the start for ever and a device such as /dev/zero would fill the
/// memory, so only regular files are read, and only up to a size limit.
/// </summary>
public static class SmallFile
{
    /// <exception cref="IOException">
    /// The file cannot be read, is not a regular file, or is larger than <paramref name="maxBytes"/>;
    /// the message says which, in words fit for one line of an error.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (FileKind.DescribeIfNotRegular(path) is { } kind)
        {
            throw new IOException($"it is {kind}, not a regular file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        if (stream.CanSeek && stream.Length > maxBytes)
        {
            throw TooLarge(maxBytes);
        }

        // Read one byte past the limit: a file that grows while it is read (or a device that slipped past
        // the kind check) is still cut off.
        var buffer = new byte[(stream.CanSeek ? (int)stream.Length : Math.Min(maxBytes, 64 * 1024)) + 1];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes)
                {
                    throw TooLarge(maxBytes);
                }

                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, (long)maxBytes + 1));
            }

            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
            {
                return buffer[..length];
            }

            length += read;
        }
    }

    private static IOException TooLarge(int maxBytes) =>
        new($"it is larger than {Describe(maxBytes)}, the most it may be");

    private static string Describe(int bytes) => bytes switch
    {
        >= 1024 * 1024 when bytes % (1024 * 1024) == 0 => $"{bytes / (1024 * 1024)} MB",
        >= 1024 when bytes % 1024 == 0 => $"{bytes / 1024} KB",
        _ => $"{bytes} bytes",
    };
}
