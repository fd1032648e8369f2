/*
 * Checks that FontFileHeader.IsWhole accepts both shipped fonts and refuses bytes that are empty,
 * foreign or cut short.
 */
using RingBrawl.Desktop.Rendering.Text;

namespace RingBrawl.Desktop.Tests.Rendering.Text;

public sealed class FontFileHeaderTests
{
    private static byte[] Shipped(string file) => File.ReadAllBytes(Path.Combine(FontFaces.ShippedFolder, file));

    [Theory]
    [InlineData(FontFaces.BoldFile)]
    [InlineData(FontFaces.RegularFile)]
    public void The_shipped_fonts_are_whole(string file)
    {
        Assert.True(FontFileHeader.IsWhole(Shipped(file)));
    }

    /// <summary>
    /// The cut files are made from the shipped regular font. A font file opens with a 12-byte
    /// header and 16-byte table entries, so 40 bytes end inside the second entry, which would run
    /// to 44.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged() => new()
    {
        { "empty", [] },
        { "text", "not a font"u8.ToArray() },
        { "cut short within its tables", Shipped(FontFaces.RegularFile)[..4096] },
        { "cut short within its directory", Shipped(FontFaces.RegularFile)[..40] },
        { "another kind of file", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_the_font_reader_would_read_past_the_end_of_is_refused(string what, byte[] file)
    {
        // The label is the failure message, since the bytes alone would not tell which case
        // failed.
        Assert.False(FontFileHeader.IsWhole(file), what);
    }
}
