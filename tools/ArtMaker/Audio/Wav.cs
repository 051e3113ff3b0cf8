/*
 * Converts float samples to 16-bit integers behind a header whose sizes come from the sample
 * count, so nothing is patched afterwards.
 */
namespace ArtMaker.Audio;

/// <summary>Writes 16-bit mono PCM WAV files at 44.1 kHz.</summary>
public static class Wav
{
    public const int Rate = 44100;

    public static void Write(string path, float[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        // Full scale is 32767, so 0.5 becomes 16384; samples beyond ±1 are clamped instead of
        // wrapping round.
        foreach (var s in samples) w.Write((short)Math.Clamp((int)MathF.Round(s * 32767f), -32768, 32767));
    }
}
