namespace ArtMaker.Audio;

/// <summary>Small building blocks for the clips: a seeded noise source, envelopes, a resonant filter and mixing.</summary>
public sealed class Synth
{
    uint state;

    /// <summary>Every clip seeds its own generator, so the files come out the same on every run.</summary>
    public Synth(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Wav.Rate)];

    public float Noise()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2 - 1;
    }

    public float Range(float min, float max) => min + (Noise() * 0.5f + 0.5f) * (max - min);

    /// <summary>A fast rise then an exponential fall: the shape of a struck or plucked sound.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Rises and falls as a smooth hump over <paramref name="length"/> seconds.</summary>
    public static float Hump(float t, float length) =>
        t < 0 || t > length ? 0 : MathF.Pow(MathF.Sin(MathF.PI * t / length), 2);

    /// <summary>A state-variable band-pass filter whose centre may move from sample to sample.</summary>
    public sealed class BandPass
    {
        float low, band;

        public float Step(float input, float centreHz, float q)
        {
            float f = 2 * MathF.Sin(MathF.PI * Math.Min(centreHz, Wav.Rate / 6f) / Wav.Rate);
            low += f * band;
            float high = input - low - band / q;
            band += f * high;
            return band;
        }
    }

    /// <summary>A one-pole low-pass, for taking the edge off noise.</summary>
    public sealed class LowPass(float cutoffHz)
    {
        readonly float k = 1 - MathF.Exp(-2 * MathF.PI * cutoffHz / Wav.Rate);
        float y;

        public float Step(float x) => y += k * (x - y);
    }

    /// <summary>A bell-like tone: a sine with a few inharmonic partials that die away faster than the fundamental.</summary>
    public static float Bell(float t, float hz)
    {
        if (t < 0) return 0;
        float env = Pluck(t, 0.004f, 0.5f);
        return env * (MathF.Sin(2 * MathF.PI * hz * t)
                      + 0.35f * MathF.Exp(-t * 6) * MathF.Sin(2 * MathF.PI * hz * 2.76f * t)
                      + 0.18f * MathF.Exp(-t * 10) * MathF.Sin(2 * MathF.PI * hz * 5.4f * t));
    }

    /// <summary>Scales the clip so its loudest sample sits at <paramref name="peak"/>, with short fades so it never clicks.</summary>
    public static float[] Finish(float[] s, float peak)
    {
        float max = s.Max(MathF.Abs);
        float gain = max > 0 ? peak / max : 0;
        int fade = Math.Min(s.Length / 4, Wav.Rate / 200);
        for (int i = 0; i < s.Length; i++)
        {
            float g = gain;
            if (i < fade) g *= i / (float)fade;
            if (i >= s.Length - fade) g *= (s.Length - 1 - i) / (float)fade;
            s[i] *= g;
        }
        return s;
    }
}
