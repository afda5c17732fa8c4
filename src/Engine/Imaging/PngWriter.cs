/*
 * Builds a complete PNG in memory: signature, IHDR, a single IDAT and IEND. Encode takes the pixel
 * data from CompressRows, which tries the five PNG filters on a row and deflates the one with the
 * lowest score. WriteChunk frames the parts with length and checksum, using a CRC table computed
 * once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Imaging;

/// <summary>Encodes a bitmap as an 8-bit RGBA PNG (adaptive row filters, zlib-compressed).</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Save(Bitmap bitmap, string path) => File.WriteAllBytes(path, Encode(bitmap));

    public static byte[] Encode(Bitmap bitmap)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        // Bytes 10 to 12 stay zero, which in PNG means deflate compression, the standard filter
        // set and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, bitmap.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), bitmap.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        WriteChunk(output, "IDAT", CompressRows(bitmap));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] CompressRows(Bitmap bitmap)
    {
        int stride = bitmap.Width * 4;
        // Holds the unfiltered row above; the zeros it starts with are what PNG prescribes above
        // the first row.
        var prev = new byte[stride];
        var candidates = new byte[5][];
        for (int f = 0; f < 5; f++) candidates[f] = new byte[stride];

        using var packed = new MemoryStream();
        // The inner using must end before packed is read, because disposing the zlib stream writes
        // its last data and checksum; leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < bitmap.Height; y++)
            {
                ReadOnlySpan<byte> row = bitmap.Rgba.AsSpan(y * stride, stride);
                int best = 0;
                long bestScore = long.MaxValue;
                for (int f = 0; f < 5; f++)
                {
                    long score = FilterRow(f, row, prev, candidates[f]);
                    // On a tie the lower filter number wins.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        best = f;
                    }
                }
                // A decoder needs the filter number ahead of the row's bytes to undo the filter.
                z.WriteByte((byte)best);
                z.Write(candidates[best]);
                row.CopyTo(prev);
            }
        }
        return packed.ToArray();
    }

    // Returns the sum of the filtered bytes taken as signed values: the usual heuristic for picking a filter.
    private static long FilterRow(int filter, ReadOnlySpan<byte> row, byte[] prev, byte[] dst)
    {
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // Neighbours are the same channel one pixel left, above, and above left, hence the
            // step of 4; left of the row they count as 0.
            int a = i >= 4 ? row[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // Wraps modulo 256, which the decoder undoes by adding: 5 - 10 is stored as 251, and
            // scores 5 below.
            byte v = (byte)(row[i] - predicted);
            dst[i] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. The order is part of
    /// the PNG format and decoders repeat it. For 10, 20, 12 the estimate is 18, so b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. It runs over both arrays in turn,
        // starting from all ones and inverted once at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is the CRC-32 remainder of the single byte n, lowest bit first, so Crc can handle a
    /// byte per step instead of a bit.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
