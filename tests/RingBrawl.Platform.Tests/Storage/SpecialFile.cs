/*
 * Creates a folder, a named pipe or a symbolic link to a device at a given path, chosen by one of
 * the constants, which also serve as readable test case names. The pipe and device cases need a
 * Unix-like system, so callers must offer them only there.
 */
using System.Diagnostics;

namespace RingBrawl.Platform.Tests.Storage;

/// <summary>Puts something that is not a regular file where the game expects one of its files.</summary>
public static class SpecialFile
{
    public const string Folder = "a folder";
    public const string NamedPipe = "a named pipe";
    public const string Device = "a link to a device";

    public static void Create(string path, string kind)
    {
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case NamedPipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // Waiting ensures that the pipe exists before Create returns.
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case Device:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
