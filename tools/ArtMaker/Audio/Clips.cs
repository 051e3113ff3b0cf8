namespace ArtMaker.Audio;

/// <summary>
/// The game's sound clips, synthesised: soft paper slides and taps for the cards, airy whooshes for the menus,
/// bells for the win and the foundation burst. All are quiet (peaks well under full scale) and short.
/// </summary>
public static class Clips
{
    const float Quiet = 0.32f, Medium = 0.42f;

    public static IReadOnlyList<(string Name, Func<float[]> Make)> All =>
    [
        ("touchCard", () => Tap(11, 2600, 0.05f)),
        ("buttonClick", () => Click(12)),
        ("missCard", Thud),
        ("drawCard", () => Slide(13, 0.16f, 1800, 3400)),
        ("destroyTwoCard", () => Slide(14, 0.12f, 2400, 1600)),
        ("clearRowCard", () => Whoosh(15, 0.32f, 500, 2600)),
        ("startNew", Shuffle),
        ("undoCard", () => Blip(16, 1320, 880)),
        ("hintCard", () => Blip(17, 880, 1320)),
        ("destroyKCard", Sparkle),
        ("up1", () => Whoosh(21, 0.26f, 450, 2400)),
        ("up2", () => Whoosh(22, 0.3f, 380, 2000)),
        ("up3", () => Whoosh(23, 0.22f, 600, 2900)),
        ("down1", () => Whoosh(31, 0.26f, 2400, 450)),
        ("down2", () => Whoosh(32, 0.3f, 2000, 380)),
        ("down3", () => Whoosh(33, 0.22f, 2900, 600)),
        ("win1", () => Chime([523.25f, 659.25f, 783.99f, 1046.5f], 0.12f)),
        ("win2", () => Chime([587.33f, 739.99f, 880f, 1174.66f, 1479.98f], 0.1f)),
        ("claps1", () => Claps(41, 1.5f)),
        ("claps2", () => Claps(42, 1.25f)),
    ];

    /// <summary>A card laid on the table: a short band of noise with a low knock under it.</summary>
    static float[] Tap(uint seed, float centre, float length)
    {
        var rng = new Synth(seed);
        var s = Synth.Buffer(length + 0.02f);
        var bp = new Synth.BandPass();
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float noise = bp.Step(rng.Noise(), centre, 1.2f) * Synth.Pluck(t, 0.001f, 0.012f);
            float knock = 0.5f * MathF.Sin(2 * MathF.PI * 180 * t) * Synth.Pluck(t, 0.001f, 0.018f);
            s[i] = noise + knock;
        }
        return Synth.Finish(s, Quiet);
    }

    static float[] Click(uint seed)
    {
        var rng = new Synth(seed);
        var s = Synth.Buffer(0.045f);
        var bp = new Synth.BandPass();
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float tick = MathF.Sin(2 * MathF.PI * 1900 * t) * Synth.Pluck(t, 0.0005f, 0.006f);
            s[i] = tick + 0.6f * bp.Step(rng.Noise(), 4200, 2) * Synth.Pluck(t, 0.0005f, 0.004f);
        }
        return Synth.Finish(s, Quiet);
    }

    /// <summary>A soft, low, muffled knock for a move that cannot be made.</summary>
    static float[] Thud()
    {
        var rng = new Synth(7);
        var s = Synth.Buffer(0.22f);
        var lp = new Synth.LowPass(400);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float hz = 150 - 60 * MathF.Min(1, t / 0.08f);
            float body = MathF.Sin(2 * MathF.PI * hz * t) * Synth.Pluck(t, 0.003f, 0.05f);
            s[i] = body + 0.8f * lp.Step(rng.Noise()) * Synth.Pluck(t, 0.002f, 0.03f);
        }
        return Synth.Finish(s, Quiet);
    }

    /// <summary>Paper sliding over felt: noise through a band that sweeps as the card travels.</summary>
    static float[] Slide(uint seed, float length, float fromHz, float toHz)
    {
        var rng = new Synth(seed);
        var s = Synth.Buffer(length);
        var bp = new Synth.BandPass();
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float k = t / length;
            float env = MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1, k * 1.15f)), 1.5f) * (1 - 0.5f * k);
            s[i] = bp.Step(rng.Noise(), fromHz + (toHz - fromHz) * k, 0.9f) * env;
        }
        return Synth.Finish(s, Quiet);
    }

    static float[] Whoosh(uint seed, float length, float fromHz, float toHz)
    {
        var rng = new Synth(seed);
        var s = Synth.Buffer(length);
        var bp = new Synth.BandPass();
        var bp2 = new Synth.BandPass();
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float k = t / length;
            // An exponential sweep sounds even to the ear; a linear one seems to rush at one end.
            float hz = fromHz * MathF.Pow(toHz / fromHz, k);
            float n = rng.Noise();
            s[i] = (bp.Step(n, hz, 2.2f) + 0.5f * bp2.Step(n, hz * 1.9f, 3f)) * Synth.Hump(t, length);
        }
        return Synth.Finish(s, 0.28f);
    }

    /// <summary>A new deal: a quick riffle of slides, thinning out, then one firm tap.</summary>
    static float[] Shuffle()
    {
        var rng = new Synth(99);
        var s = Synth.Buffer(0.95f);
        var bp = new Synth.BandPass();
        float next = 0;
        var starts = new List<float>();
        while (next < 0.7f)
        {
            starts.Add(next);
            next += rng.Range(0.018f, 0.034f) * (1 + next * 1.2f);
        }
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float env = 0;
            foreach (var st in starts)
            {
                float u = t - st;
                if (u >= 0 && u < 0.05f) env += Synth.Pluck(u, 0.002f, 0.012f);
            }
            float riffle = bp.Step(rng.Noise(), 2600 + 900 * MathF.Sin(t * 13), 1.1f) * env * (1 - 0.4f * t);
            float tap = 0.9f * MathF.Sin(2 * MathF.PI * 170 * (t - 0.8f)) * Synth.Pluck(t - 0.8f, 0.002f, 0.03f);
            s[i] = riffle + tap;
        }
        return Synth.Finish(s, Quiet);
    }

    /// <summary>Two quick soft notes, rising for a hint and falling for undo.</summary>
    static float[] Blip(uint seed, float first, float second)
    {
        _ = seed;
        var s = Synth.Buffer(0.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float a = MathF.Sin(2 * MathF.PI * first * t) * Synth.Pluck(t, 0.003f, 0.035f);
            float u = t - 0.07f;
            float b = u < 0 ? 0 : MathF.Sin(2 * MathF.PI * second * u) * Synth.Pluck(u, 0.003f, 0.045f);
            s[i] = 0.8f * a + b;
        }
        return Synth.Finish(s, 0.26f);
    }

    /// <summary>The foundation burst: a glittering run of high bells.</summary>
    static float[] Sparkle()
    {
        var rng = new Synth(5);
        var s = Synth.Buffer(0.4f);
        float[] notes = [1567.98f, 2093f, 2637.02f, 3135.96f];
        var offsets = notes.Select((_, k) => k * 0.045f + rng.Range(0, 0.01f)).ToArray();
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float v = 0;
            for (int k = 0; k < notes.Length; k++) v += (1 - 0.15f * k) * Synth.Bell(t - offsets[k], notes[k]) * MathF.Exp(-Math.Max(0, t - offsets[k]) * 7);
            s[i] = v;
        }
        return Synth.Finish(s, 0.3f);
    }

    /// <summary>A rising arpeggio of bells that rings out.</summary>
    static float[] Chime(float[] notes, float gap)
    {
        var s = Synth.Buffer(1.4f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float v = 0;
            for (int k = 0; k < notes.Length; k++) v += Synth.Bell(t - k * gap, notes[k]) * (k == notes.Length - 1 ? 1.2f : 1f);
            s[i] = v * MathF.Min(1, (1.4f - t) / 0.4f);
        }
        return Synth.Finish(s, Medium);
    }

    /// <summary>Applause: many short claps of filtered noise at random moments, swelling and dying away.</summary>
    static float[] Claps(uint seed, float length)
    {
        var rng = new Synth(seed);
        var s = Synth.Buffer(length);
        int voices = 14;
        for (int v = 0; v < voices; v++)
        {
            var bp = new Synth.BandPass();
            float centre = rng.Range(900, 2200);
            float t0 = rng.Range(0, 0.15f);
            for (float at = t0; at < length - 0.1f; at += rng.Range(0.17f, 0.3f))
            {
                int start = (int)(at * Wav.Rate);
                float crowd = Synth.Hump(at + 0.15f, length + 0.1f);
                for (int i = 0; i < Wav.Rate * 0.03f && start + i < s.Length; i++)
                {
                    float u = i / (float)Wav.Rate;
                    s[start + i] += bp.Step(rng.Noise(), centre, 1.5f) * Synth.Pluck(u, 0.0008f, 0.007f) * crowd;
                }
            }
        }
        return Synth.Finish(s, 0.3f);
    }
}
