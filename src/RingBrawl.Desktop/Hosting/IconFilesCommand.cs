using RingBrawl.Desktop.Branding;

namespace RingBrawl.Desktop.Hosting;

/// <summary>The content command that writes the icon files a release carries, drawn from the game's icon.</summary>
internal static class IconFilesCommand
{
    /// <summary>Writes the files; returns the process exit code.</summary>
    public static int Run(string folder)
    {
        try
        {
            foreach (var path in IconFiles.Write(folder))
            {
                Console.WriteLine($"ringbrawl: wrote {path}");
            }

            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ringbrawl: cannot write the icon files into '{folder}': {error.Message}");
            return 1;
        }
    }
}
