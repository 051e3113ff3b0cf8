/*
 * Turns straight-alpha RGBA bytes into a PNG made of a signature and three chunks: header, pixels
 * and end. The pixel rows are first filtered into small differences, which deflate packs better,
 * then compressed whole into a single IDAT chunk. Chunk frames each part with its length and
 * checksum, and the integers go out big-endian as the format requires.
 */
using System.IO.Compression;

namespace ArtMaker.Raster;

/// <summary>A small PNG writer (8-bit RGBA), choosing each row's filter by the smallest sum of residues.</summary>
public static class Png
{
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, width);
        BigEndian(header, 4, height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(Filter(width, height, rgba)));
        Chunk(file, "IEND", []);
    }

    static byte[] Filter(int width, int height, byte[] rgba)
    {
        int stride = width * 4;
        // Each row gains one leading byte that tells the decoder which filter was used.
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            long bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type < 5; type++)
            {
                long score = 0;
                for (int x = 0; x < stride; x++)
                {
                    int i = y * stride + x;
                    // Neighbours to the left, above and above left come from the unfiltered
                    // pixels, four bytes apart to stay in the same channel; outside the picture
                    // they count as 0.
                    int a = x >= 4 ? rgba[i - 4] : 0;
                    int b = y > 0 ? rgba[i - stride] : 0;
                    int c = x >= 4 && y > 0 ? rgba[i - stride - 4] : 0;
                    int predicted = type switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                    // Wraps modulo 256, which the decoder undoes by adding: 3 - 5 is stored as
                    // 254.
                    byte r = (byte)(rgba[i] - predicted);
                    candidate[x] = r;
                    // Counts the residue as a signed distance from zero, so 254 costs 2, not 254.
                    score += r < 128 ? r : 256 - r;
                }
                // Strictly less, so a tie keeps the lower filter type.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    Array.Copy(candidate, best, stride);
                }
            }
            output[y * (stride + 1)] = bestType;
            Array.Copy(best, 0, output, y * (stride + 1) + 1, stride);
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static byte[] Compress(byte[] data)
    {
        using var ms = new MemoryStream();
        // The inner stream must be closed before ToArray, since closing writes the last block and
        // checksum.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
        return ms.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, data.Length);
        s.Write(len);
        // Type and data share one array because the checksum covers both, but not the length.
        var body = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc32(body));
        s.Write(crc);
    }

    static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    static void BigEndian(byte[] buffer, int at, int value)
    {
        buffer[at] = (byte)(value >> 24);
        buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8);
        buffer[at + 3] = (byte)value;
    }
}
