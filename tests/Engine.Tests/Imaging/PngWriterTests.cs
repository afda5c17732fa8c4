/*
 * Checks the PNG encoder by taking its output apart with an independent small decoder and
 * comparing the pixels. Chunks splits the file, Inflate unpacks the compressed data, and Unfilter
 * undoes the row filters to give back the raw bytes. The decoder handles the five standard filter
 * types, so the encoder may choose a different one for each row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

public class PngWriterTests
{
    [Fact]
    public void EncodedFileHasTheRightHeaderAndDecodesToTheSamePixels()
    {
        var bitmap = new Bitmap(7, 5);
        // The fixed seed gives the same noise on each run, and the unequal sides would expose
        // swapped width and height.
        var rnd = new Random(1);
        rnd.NextBytes(bitmap.Rgba);

        byte[] png = PngWriter.Encode(bitmap);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        byte[] ihdr = chunks[0].Data;
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // Bit depth 8 and colour type 6, which is RGBA, then the standard compression and filter
        // methods and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);
        Assert.Equal(bitmap.Rgba, Unfilter(Inflate(chunks[1].Data), 7, 5));
    }

    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        for (int at = 8; at < png.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            list.Add((Encoding.ASCII.GetString(png, at + 4, 4), png.AsSpan(at + 8, len).ToArray()));
            // Besides its data a chunk has 12 bytes: length, type and checksum, 4 each. The
            // 13-byte header chunk at 8 thus leads to 33.
            at += 12 + len;
        }
        return list;
    }

    private static byte[] Inflate(byte[] data)
    {
        using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        z.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int w, int h)
    {
        int stride = w * 4;
        var pixels = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            // Each row is preceded by its filter byte, so a packed row is stride + 1 long: 29
            // bytes for 7 pixels.
            byte filter = raw[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                // The neighbours to the left, above and above left are read from pixels already
                // restored, so rows and bytes must be handled in order. Outside the image they
                // count as 0.
                int a = i >= 4 ? pixels[y * stride + i - 4] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                // For filter 4, the neighbour closest to a + b - c wins, with ties going to a,
                // then b. For a = 10, b = 20, c = 15 the estimate is 15, so c is taken.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => 0,
                };
                // The cast keeps the low 8 bits, as the filters work modulo 256: 200 + 100 gives
                // 44.
                pixels[y * stride + i] = (byte)(raw[y * (stride + 1) + 1 + i] + predicted);
            }
        }
        return pixels;
    }
}
