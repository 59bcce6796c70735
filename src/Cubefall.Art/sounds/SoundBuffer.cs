namespace Cubefall.Art;

public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>
/// A mono buffer that sound recipes draw into: tones with pitch sweeps and vibrato, filtered noise, all under
/// envelopes, mixed by adding. Loops wrap their tails around to the start so they repeat without a seam.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 22050;

    private readonly float[] _data;
    private readonly bool _wrap;
    private uint _noiseState;

    public SoundBuffer(float seconds, bool loop = false, uint seed = 1)
    {
        _data = new float[Math.Max(1, (int)(seconds * Rate))];
        _wrap = loop;
        _noiseState = seed == 0 ? 1u : seed;
    }

    public float Seconds => _data.Length / (float)Rate;

    private void Add(int index, float value)
    {
        if (_wrap) index %= _data.Length;
        if ((uint)index < (uint)_data.Length) _data[index] += value;
    }

    /// <summary>A tone from <paramref name="from"/> Hz gliding (exponentially) to <paramref name="to"/> Hz.</summary>
    public SoundBuffer Tone(float start, float duration, float from, float to, float amp, Envelope env,
        Wave wave = Wave.Sine, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        int first = (int)(start * Rate), count = (int)(duration * Rate);
        if (count <= 0) return this;
        double phase = 0, f = from;
        double glide = Math.Pow(to / from, 1.0 / count);
        var level = env.Start(duration, Rate);
        for (int i = 0; i < count; i++)
        {
            double step = f;
            if (vibratoDepth > 0) step *= 1f + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * i / Rate);
            phase += step / Rate;
            if (phase >= 1) phase -= Math.Floor(phase);
            f *= glide;
            Add(first + i, amp * level.Next() * Shape(wave, phase));
        }
        return this;
    }

    /// <summary>A note of <paramref name="midi"/> pitch with a soft second partial.</summary>
    public SoundBuffer Note(float start, float duration, int midi, float amp, Envelope env, Wave wave = Wave.Sine)
    {
        float f = Pitch(midi);
        Tone(start, duration, f, f, amp, env, wave);
        return Tone(start, duration, 2 * f, 2 * f, amp * 0.25f, env);
    }

    /// <summary>
    /// White noise through a low-pass whose cut-off glides from <paramref name="cutFrom"/> to <paramref name="cutTo"/> Hz;
    /// <paramref name="highPass"/> keeps only what lies above the cut-off instead; <paramref name="band"/> keeps a
    /// band about an octave and a half wide under the cut-off (a whoosh rather than a hiss).
    /// </summary>
    public SoundBuffer Noise(float start, float duration, float amp, Envelope env, float cutFrom, float cutTo,
        bool highPass = false, bool band = false)
    {
        int first = (int)(start * Rate), count = (int)(duration * Rate);
        if (count <= 0) return this;
        float low = 0, low2 = 0, under = 0;
        double cut = cutFrom, glide = Math.Pow(cutTo / cutFrom, 1.0 / count);
        var level = env.Start(duration, Rate);
        float k = 0, kUnder = 0;
        for (int i = 0; i < count; i++)
        {
            if (i == 0 || glide != 1.0)
            {
                k = 1f - MathF.Exp(-2 * MathF.PI * (float)cut / Rate);
                kUnder = 1f - MathF.Exp(-2 * MathF.PI * (float)cut * 0.35f / Rate);
            }
            cut *= glide;
            float white = NextNoise();
            low += k * (white - low);
            low2 += k * (low - low2);
            under += kUnder * (low2 - under);
            float v = highPass ? white - low : band ? 2.5f * (low2 - under) : low;
            Add(first + i, amp * level.Next() * v);
        }
        return this;
    }

    /// <summary>A burst of short noise crackles at random moments.</summary>
    public SoundBuffer Crackle(float start, float duration, int count, float amp, float cut)
    {
        for (int i = 0; i < count; i++)
        {
            float at = start + (NextNoise() * 0.5f + 0.5f) * duration;
            Noise(at, 0.012f, amp * (0.5f + 0.5f * MathF.Abs(NextNoise())), Envelope.Hit, cut, cut, highPass: true);
        }
        return this;
    }

    /// <summary>A random value in −1..1 from the buffer's own seeded sequence (the same recipe always sounds the same).</summary>
    public float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return (_noiseState & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    /// <summary>Scales the mix so its loudest sample is <paramref name="peak"/> and hands the samples over.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        float max = 0;
        foreach (var v in _data) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0)
        {
            float g = peak / max;
            for (int i = 0; i < _data.Length; i++) _data[i] *= g;
        }
        return _data;
    }

    public static float Pitch(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float Shape(Wave wave, double phase)
    {
        float p = (float)phase;
        return wave switch
        {
            Wave.Sine => MathF.Sin(2 * MathF.PI * p),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            _ => (2f * p - 1f) * 0.7f,
        };
    }
}
