using System.Buffers.Binary;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// Whether a file can be handed to Raylib's font reader: a TrueType or OpenType file whose table directory lies
/// within it. The reader trusts the file's offsets, so a damaged or cut-short file (or one that is no font at all)
/// would have it read past the end of the bytes and bring the game down instead of falling back to another font.
/// </summary>
internal static class FontFileHeader
{
    private const int DirectorySize = 12;
    private const int TableRecordSize = 16;

    public static bool IsWhole(ReadOnlySpan<byte> file)
    {
        if (file.Length < DirectorySize)
        {
            return false;
        }

        // TrueType outlines (1.0 or Apple's 'true') or OpenType's compact ones ('OTTO').
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
        {
            return false;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || DirectorySize + (tables * TableRecordSize) > file.Length)
        {
            return false;
        }

        for (var i = 0; i < tables; i++)
        {
            var record = file.Slice(DirectorySize + (i * TableRecordSize), TableRecordSize);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length)
            {
                return false;
            }
        }

        return true;
    }
}
