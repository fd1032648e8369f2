using System.Text;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// Keeps built distance-field atlases in files, so that a start after the first reads a font's atlas
/// instead of rasterising and measuring every glyph again (about half a second for the two faces). A file
/// serves only the same font file (path, size, time of change) built with the same settings; anything
/// else, or a file that cannot be read, builds the atlas anew and writes the file again.
/// </summary>
internal static class GlyphAtlasCache
{
    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "RBFA"u8.ToArray();

    /// <summary>The cached atlas of the font, or null when there is none that fits.</summary>
    public static GlyphAtlasImage? Read(string folder, string fontPath, string settings)
    {
        var key = KeyOf(fontPath, settings);
        if (key is null)
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(FileFor(folder, fontPath)));
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || reader.ReadString() != key)
            {
                return null;
            }

            var lineHeight = reader.ReadSingle();
            var spread = reader.ReadSingle();
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            var count = reader.ReadInt32();
            if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024 || count is < 0 or > 65536)
            {
                return null;
            }

            var glyphs = new Glyph[count];
            for (var i = 0; i < count; i++)
            {
                glyphs[i] = new Glyph(
                    reader.ReadInt32(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(),
                    reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            }

            var pixels = reader.ReadBytes(width * height);
            return pixels.Length == width * height && lineHeight > 0f
                ? new GlyphAtlasImage(pixels, width, height, new GlyphSet(lineHeight, spread, width, height, glyphs))
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Writes the atlas for later starts; a folder that cannot be written only costs the next start its time.</summary>
    public static void Write(string folder, string fontPath, string settings, GlyphAtlasImage atlas)
    {
        var key = KeyOf(fontPath, settings);
        if (key is null)
        {
            return;
        }

        var target = FileFor(folder, fontPath);
        var partial = target + ".partial";
        try
        {
            Directory.CreateDirectory(folder);
            using (var writer = new BinaryWriter(File.Create(partial)))
            {
                writer.Write(Magic);
                writer.Write(key);
                var glyphs = atlas.Glyphs;
                writer.Write(glyphs.LineHeight);
                writer.Write(glyphs.Spread);
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write(glyphs.Count);
                foreach (var glyph in glyphs.All)
                {
                    writer.Write(glyph.Codepoint);
                    writer.Write(glyph.Advance);
                    writer.Write(glyph.OffsetX);
                    writer.Write(glyph.OffsetY);
                    writer.Write(glyph.Width);
                    writer.Write(glyph.Height);
                    writer.Write(glyph.AtlasX);
                    writer.Write(glyph.AtlasY);
                }

                writer.Write(atlas.Pixels);
            }

            // Moved into place whole, so a start that is cut short never leaves half a file behind.
            File.Move(partial, target, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(partial);
        }
    }

    private static string? KeyOf(string fontPath, string settings)
    {
        var font = new FileInfo(fontPath);
        return font.Exists
            ? $"{FormatVersion}|{settings}|{font.FullName}|{font.Length}|{font.LastWriteTimeUtc.Ticks}"
            : null;
    }

    /// <summary>
    /// One file a font, named by a 64-bit FNV-1a hash of its full path: stable across runs and machines, and,
    /// unlike a cryptographic hash, it needs no native library loaded at start-up just to name a file.
    /// </summary>
    private static string FileFor(string folder, string fontPath)
    {
        var hash = 14695981039346656037UL;
        foreach (var value in Encoding.UTF8.GetBytes(Path.GetFullPath(fontPath)))
        {
            hash = (hash ^ value) * 1099511628211UL;
        }

        return Path.Combine(folder, $"font-{hash:x16}.atlas");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next start writes it again.
        }
    }
}
