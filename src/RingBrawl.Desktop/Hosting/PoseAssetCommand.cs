using RingBrawl.Content.Fighters;

namespace RingBrawl.Desktop.Hosting;

/// <summary>The content command that writes the player's stored pose asset from the model.</summary>
internal static class PoseAssetCommand
{
    /// <summary>Writes the asset; returns the process exit code.</summary>
    public static int Run(string path)
    {
        try
        {
            Console.WriteLine($"ringbrawl: wrote the stored pose to {SavedBonesDataWriter.Write(path)}");
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ringbrawl: cannot write the stored pose to '{path}': {error.Message}");
            return 1;
        }
    }
}
