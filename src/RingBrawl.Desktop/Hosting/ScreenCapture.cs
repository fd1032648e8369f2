using Raylib_cs;

namespace RingBrawl.Desktop.Hosting;

internal static class ScreenCapture
{
    /// <summary>
    /// Writes what has been drawn this frame to a PNG at the path, creating its folder. Call before the
    /// frame's buffers are swapped. Raylib's own screenshot call writes relative to the working folder,
    /// hence the image round trip. False when the file cannot be written: the caller says so in one line.
    /// </summary>
    public static bool SavePng(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Checked before the window opened; this is a folder that went away during the run.
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, fullPath);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
