/*
 * Turns the bytes of a PNG into one array of four bytes per pixel and answers questions about its
 * pixels. Loading from disk only reads the file and hands it to the decoder, which checks the
 * signature, walks the chunks for the header and the compressed data, inflates that data and has
 * the row filters undone. RGB pictures are widened to RGBA at the end, so the indexer and the
 * counting methods work with one layout. The constructor is private: an instance exists only once
 * decoding has succeeded, and nothing here changes it afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace RingBrawl.TestSupport;

/// <summary>Just enough PNG reading for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Four bytes a pixel, row after row: in a picture 10 wide, (3, 2) starts at byte (2 * 10 + 3)
    /// * 4 = 92. Callers must keep x below Width, since a larger x lands in the next row.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>Distinct colours on a grid of every eighth pixel: a nearly blank picture has few.</summary>
    public int DistinctColours()
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += 8)
        {
            for (var x = 0; x < Width; x += 8)
            {
                colours.Add(this[x, y]);
            }
        }

        return colours.Count;
    }

    /// <summary>The pixels of a rectangle that match.</summary>
    public int CountPixels(int left, int top, int width, int height, Func<(byte R, byte G, byte B), bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (match(this[x, y]))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Every pixel as red, green, blue and alpha bytes, row after row.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path), path);

    /// <summary>A PNG held in memory, such as an entry of an icon file; <paramref name="name"/> names it in errors.</summary>
    public static PngImage Decode(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{name} is not a PNG file.");
        }

        // These stay zero until the header chunk fills them, and unfiltering needs all three.
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var offset = 8; offset + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {data[9]} is not read here."),
                };
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit, non-interlaced images are read here.");
                }
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several IDAT chunks, so their data is
                // joined before any of it is inflated.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            // A chunk is 4 bytes of length, 4 of type, the data and a 4-byte checksum, which is
            // stepped over. The 13-byte header at offset 8 therefore puts the next chunk at 8 + 12
            // + 13 = 33.
            offset += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is one filter byte followed by stride bytes, so row y starts at y * (stride +
    /// 1). Rows go top down and bytes left to right, because each prediction uses bytes already
    /// restored.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row has nothing above it and is predicted from zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The neighbour is the same channel of the pixel before, 3 or 4 bytes back; the
                // first pixel of a row has none and uses 0.
                int left = i >= channels ? row[i - channels] : 0;
                int up = above[i];
                int corner = i >= channels ? above[i - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                };
                // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
                row[i] = (byte)(source[i] + predictor);
            }
        }

        if (channels == 4)
        {
            return pixels;
        }

        var rgba = new byte[width * height * 4];
        for (int p = 0, q = 0; p < pixels.Length; p += 3, q += 4)
        {
            rgba[q] = pixels[p];
            rgba[q + 1] = pixels[p + 1];
            rgba[q + 2] = pixels[p + 2];
            rgba[q + 3] = 255;
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner, with ties going to left, then up. For 10,
    /// 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and the corner wins.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        var estimate = left + up - corner;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toCorner = Math.Abs(estimate - corner);
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }
}
