/*
 * Decodes a screenshot so that tests can look at single pixels or count colours. Reading walks the
 * file's chunks, takes the size and channel count from the header, joins the compressed data and
 * inflates it, then undoes the row filters. Both channel layouts end up as four bytes a pixel, so
 * the indexer and the colour count need only one layout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace HuntingStand.Desktop.Tests;

/// <summary>Reads an 8-bit RGB or RGBA PNG (what the game's screenshots are) into pixels.</summary>
public sealed class Png
{
    private readonly byte[] pixels; // RGBA

    private Png(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows lie end to end, so x must stay below Width: an x equal to Width would land on
            // the first pixel of the next row.
            var i = (y * Width + x) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2]);
        }
    }

    /// <summary>How many different colours the picture holds (a flat frame has one).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Alpha is left out, so pixels that differ only in transparency count as one colour.
            seen.Add(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]);
        }
        return seen.Count;
    }

    public static Png Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(file) != 0x89504E470D0A1A0AUL)
        {
            throw new InvalidDataException($"{path} is not a PNG.");
        }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Chunks start after the 8 byte signature; the condition keeps a chunk's length and type
        // fields inside the file.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    channels = (data[8], data[9]) switch
                    {
                        (8, 2) => 3,
                        (8, 6) => 4,
                        _ => throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA is read here."),
                    };
                    break;
                case "IDAT":
                    // The picture may be split over several IDAT chunks that form one zlib stream,
                    // so they are joined in file order before inflating.
                    compressed.Write(data);
                    break;
            }
            // 12 is the length, type and checksum fields at 4 bytes each; the checksum is stepped
            // over unread.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new Png(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by one filter byte: with 2 RGB pixels the stride is 6, and rows
            // start at 0, 7 and 14.
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            // The first row has nothing above it, and the filters then count the row above as
            // zeros.
            var above = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // These are the bytes to the left, above and above left, one whole pixel back and
                // already restored, so rows must go top down and bytes left to right.
                int a = x >= channels ? row[x - channels] : 0, b = above[x], c = x >= channels ? above[x - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                row[x] = (byte)(source[x] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < rows.Length; i += channels, j += 4)
        {
            rgba[j] = rows[i];
            rgba[j + 1] = rows[i + 1];
            rgba[j + 2] = rows[i + 2];
            rgba[j + 3] = channels == 4 ? rows[i + 3] : (byte)255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 15 the estimate is 15, so c wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
