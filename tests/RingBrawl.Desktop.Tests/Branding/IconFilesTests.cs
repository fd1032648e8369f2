/*
 * Holds the icon files in the source tree to what GameIcon.Draw produces now. The .ico and .icns
 * containers are walked by hand, following the offsets and lengths they state, and each embedded
 * picture is decoded by PngImage and passed to AssertIsIcon. Another test runs IconFiles.Write
 * into a temporary folder and compares the file names with the shipped ones, and the last looks at
 * the drawing's transparency alone. Folder points into the repository, so the shipped files are
 * only read here.
 */
using System.Buffers.Binary;
using System.Text;
using RingBrawl.Desktop.Branding;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Branding;

/// <summary>
/// The icon files a release carries are the game's icon as the code draws it: every picture in them matches
/// <see cref="GameIcon"/> at its size, pixel for pixel. After a change to the picture, `--write-icons
/// src/RingBrawl.Desktop/Branding/Icon` writes them anew.
/// </summary>
public sealed class IconFilesTests
{
    private static readonly string Folder = Path.Combine(RepositoryFolder.Root, "src", "RingBrawl.Desktop", "Branding", "Icon");

    public static TheoryData<int> PngSizes() => [.. IconFiles.PngSizes];

    [Theory]
    [MemberData(nameof(PngSizes))]
    public void Each_shipped_png_is_the_icon_drawn_at_its_size(int size)
    {
        AssertIsIcon(PngImage.Load(Path.Combine(Folder, IconFiles.PngName(size))), size, IconFiles.PngName(size));
    }

    [Fact]
    public void The_windows_icon_holds_the_icon_at_each_of_its_sizes()
    {
        var file = File.ReadAllBytes(Path.Combine(Folder, IconFiles.IcoName));

        // An .ico opens with three little-endian 16-bit numbers: a reserved 0, the type (1 for
        // icons) and the number of pictures.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(file));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header, so the third one starts at 6
            // + 32 = 38.
            var entry = file.AsSpan(6 + (16 * i), 16);
            // The width has a single byte, which cannot hold 256; the format writes that size as
            // 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            AssertIsIcon(PngImage.Decode(file[offset..(offset + length)], $"the .ico's {size}"), size, $"the .ico's {size}-pixel picture");
            sizes.Add(size);
        }

        Assert.Equal(IconFiles.IcoSizes, sizes);
    }

    [Fact]
    public void The_macos_icon_holds_the_icon_under_each_of_its_types()
    {
        var file = File.ReadAllBytes(Path.Combine(Folder, IconFiles.IcnsName));

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        // The stated length is big-endian and covers the whole file, its own 8-byte header
        // included.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var entries = new List<(string, int)>();
        for (var at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            // An entry's length counts its 8 bytes of type and length too, so the picture runs
            // from at + 8 to at + length, where the next entry begins.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            var picture = PngImage.Decode(file[(at + 8)..(at + length)], $"the .icns's {type}");
            // The size comes from the picture itself, so this checks shape and pixels; whether the
            // size suits the type is settled by the list comparison at the end.
            AssertIsIcon(picture, picture.Width, $"the .icns's {type}");
            entries.Add((type, picture.Width));
            at += length;
        }

        Assert.Equal(IconFiles.IcnsEntries, entries);
    }

    [Fact]
    public void The_command_writes_every_shipped_file_and_no_other()
    {
        using var folder = new TempFolder();

        var written = IconFiles.Write(folder.Root).Select(Path.GetFileName).Order(StringComparer.Ordinal);

        // Directory listings come in no promised order, so both sides are sorted the same way.
        Assert.Equal(Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal), written);
        AssertIsIcon(PngImage.Load(Path.Combine(folder.Root, IconFiles.PngName(48))), 48, "the written 48-pixel png");
    }

    [Fact]
    public void The_icon_is_opaque_inside_the_ring_and_clear_at_its_corners()
    {
        const int Size = 64;
        var pixels = GameIcon.Draw(Size);

        Assert.Equal(0, pixels[3]);
        // Four bytes a pixel with alpha last: the centre pixel (32, 32) is number 32 × 64 + 32 =
        // 2080, and its alpha is at 2080 × 4 + 3 = 8323.
        Assert.Equal(255, pixels[((((Size / 2) * Size) + (Size / 2)) * 4) + 3]);
    }

    private static void AssertIsIcon(PngImage picture, int size, string what)
    {
        Assert.True(picture.Width == size && picture.Height == size, $"{what} is {picture.Width}×{picture.Height}, not {size}×{size}");
        Assert.True(picture.Rgba.SequenceEqual(GameIcon.Draw(size)), $"{what} differs from the icon the code draws; write the files anew with --write-icons");
    }
}
