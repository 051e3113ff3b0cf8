/*
 * Checks the sound files that ship with the game rather than the code that plays them. Clips reads
 * the clip names from the sound settings and pairs them with a longest length in seconds, and the
 * theory then resolves each name to a file and reads its bytes directly. The header fields are
 * read at fixed offsets, so the test also ties the files to the plain 44-byte WAV layout.
 */
using System.Buffers.Binary;
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;

namespace Ovelle.Game.Tests.Effects;

public sealed class SoundAssetTests
{
    public static TheoryData<string, double> Clips()
    {
        using var run = new SettingsRun();
        var s = SoundSettings.Instance;
        var data = new TheoryData<string, double>();
        foreach (var clip in s.up.Concat(s.down)) data.Add(clip, 0.4);
        foreach (var clip in s.win.Concat(s.claps)) data.Add(clip, 2.0);
        foreach (var clip in new[] { s.buttonClick, s.destroyTwoCard, s.destroyKCard, s.missCard, s.clearRowCard, s.touchCard, s.undoCard, s.drawCard, s.hintCard })
            data.Add(clip, 0.4);
        data.Add(s.startNew, 2.0);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_a_short_quiet_16_bit_mono_wav_at_44100(string clip, double longest)
    {
        var path = SettingsRun.ShippedAssets.ResolvePath(clip);
        Assert.True(path != null && path.EndsWith(".wav", StringComparison.Ordinal), "no clip for " + clip);
        var bytes = File.ReadAllBytes(path!);
        var h = bytes.AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(h[20..]));  // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(h[22..]));  // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(h[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(h[34..]));
        // Offset 40 is the data size only when the data chunk directly follows a 16-byte format
        // chunk.
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(h[40..]);
        // Two bytes make one mono sample, so 17640 bytes are 8820 samples, or 0.2 seconds.
        double seconds = dataBytes / 2 / 44100.0;
        Assert.InRange(seconds, 0.02, longest);
        int peak = 0;
        // Widening to int comes first because Math.Abs of the short -32768 would throw. The loop
        // bound skips an odd last byte.
        for (int i = 44; i + 1 < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(h[i..])));
        // Loud enough to hear, well short of full scale so a sound never startles.
        Assert.InRange(peak, 3000, 20000);
    }
}
