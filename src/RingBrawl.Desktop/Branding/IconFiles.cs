using System.Buffers.Binary;
using System.Text;

namespace RingBrawl.Desktop.Branding;

/// <summary>
/// The icon files a release carries, all drawn by <see cref="GameIcon"/>: PNGs of several sizes for a Linux desktop,
/// a Windows .ico for the executable and a macOS .icns for the app bundle. The shipped copies live in the host's
/// Branding/Icon folder; `--write-icons` writes them anew after a change to the picture (a test fails until they match).
/// </summary>
internal static class IconFiles
{
    public const string BaseName = "ringbrawl";

    /// <summary>The sizes of the PNGs for the desktop's icon theme (hicolor).</summary>
    public static IReadOnlyList<int> PngSizes { get; } = [16, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes inside the .ico: what Explorer and the taskbar ask for, from small icons up to the large view.</summary>
    public static IReadOnlyList<int> IcoSizes { get; } = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The entries of the .icns, each a PNG: the type macOS looks for and the pixels of that type.</summary>
    public static IReadOnlyList<(string Type, int Size)> IcnsEntries { get; } =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static string PngName(int size) => $"{BaseName}-{size}.png";

    public static string IcoName => BaseName + ".ico";

    public static string IcnsName => BaseName + ".icns";

    /// <summary>Writes every icon file into <paramref name="folder"/> (made when missing); returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = PngEncoder.Encode(GameIcon.Draw(size), size, size);

        foreach (var size in PngSizes)
        {
            written.Add(Save(folder, PngName(size), Png(size)));
        }

        written.Add(Save(folder, IcoName, Ico(IcoSizes.Select(size => (size, Png(size))).ToList())));
        written.Add(Save(folder, IcnsName, Icns(IcnsEntries.Select(entry => (entry.Type, Png(entry.Size))).ToList())));
        return written;
    }

    private static string Save(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // An icon directory whose images are PNGs, as Windows has read them since Vista; 0 stands for 256 pixels.
    private static byte[] Ico(List<(int Size, byte[] Png)> images)
    {
        const int DirectorySize = 6;
        const int EntrySize = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = DirectorySize + (EntrySize * images.Count);
        foreach (var (size, png) in images)
        {
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }

        writer.Flush();
        return file.ToArray();
    }

    // An Apple icon family: a big-endian header, then typed entries, each its type, its length with the header, its PNG.
    private static byte[] Icns(List<(string Type, byte[] Png)> entries)
    {
        using var file = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        file.Write(Encoding.ASCII.GetBytes("icns"));
        BinaryPrimitives.WriteInt32BigEndian(word, 8 + entries.Sum(static entry => 8 + entry.Png.Length));
        file.Write(word);
        foreach (var (type, png) in entries)
        {
            file.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(word, 8 + png.Length);
            file.Write(word);
            file.Write(png);
        }

        return file.ToArray();
    }
}
