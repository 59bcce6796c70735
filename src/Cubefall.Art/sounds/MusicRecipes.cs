namespace Cubefall.Art;

/// <summary>
/// Gentle procedural music loops: a chord progression as a soft pad, a bass on the beat, an arpeggio and a
/// melody drawn from the chord tones by a seeded sequence. Tails wrap around, so the loop has no seam.
/// </summary>
public static class MusicRecipes
{
    public sealed record Style(
        int Root, bool Minor, int[] Progression, float Bpm, int Bars, Wave Lead, float LeadLevel,
        bool Bells = false, bool Drive = false, uint Seed = 1);

    private static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };

    /// <summary>Seconds the loop of a style lasts (four beats a bar).</summary>
    public static float Length(Style s) => s.Bars * 4 * 60f / s.Bpm;

    public static float[] Loop(Style s)
    {
        float beat = 60f / s.Bpm, bar = 4 * beat;
        var b = new SoundBuffer(Length(s), loop: true, seed: s.Seed);
        var scale = s.Minor ? MinorScale : MajorScale;
        for (int i = 0; i < s.Bars; i++)
        {
            int degree = s.Progression[i % s.Progression.Length];
            int[] chord = { Degree(s.Root, scale, degree), Degree(s.Root, scale, degree + 2), Degree(s.Root, scale, degree + 4) };
            float t0 = i * bar;

            // Pad: the chord held over the bar.
            foreach (var m in chord) b.Note(t0, bar + 0.3f, m, 0.10f, new Envelope(0.3f, 0f), Wave.Triangle);

            // Bass: root on beats one and three (every beat when driving).
            for (int k = 0; k < 4; k++)
            {
                if (!s.Drive && k % 2 == 1) continue;
                b.Note(t0 + k * beat, beat * 0.9f, chord[0] - 24, 0.35f, new Envelope(0.005f, beat * 0.5f), Wave.Triangle);
            }

            // Arpeggio in eighths, quiet.
            for (int k = 0; k < 8; k++)
                b.Note(t0 + k * beat / 2, beat * 0.45f, chord[k % 3] + 12, 0.07f, Envelope.Pluck, Wave.Sine);

            // Melody: chord tones and passing notes, rests now and then.
            for (int k = 0; k < 4; k++)
            {
                float r = b.NextNoise();
                if (r < -0.6f) continue;
                int pick = (int)((r * 0.5f + 0.5f) * 3.99f);
                int note = pick < 3 ? chord[pick] + 12 : Degree(s.Root, scale, degree + 1) + 12;
                float len = r > 0.5f ? beat * 1.8f : beat * 0.9f;
                b.Note(t0 + k * beat, len, note, s.LeadLevel, new Envelope(0.01f, beat * 0.8f), s.Lead);
            }

            // Percussion: a soft tick, sleigh bells for the winter loops.
            for (int k = 0; k < (s.Drive ? 8 : 4); k++)
            {
                float at = t0 + k * beat * (s.Drive ? 0.5f : 1f);
                b.Noise(at, 0.05f, s.Bells ? 0.10f : 0.05f, Envelope.Hit, 7000, 7000, highPass: true);
                if (s.Bells) b.Tone(at, 0.12f, 5200, 5200, 0.03f, Envelope.Pluck);
            }
        }
        return b.Finish(0.6f);
    }

    private static int Degree(int root, int[] scale, int degree)
    {
        int octave = degree / 7, step = degree % 7;
        return root + 12 * octave + scale[step];
    }
}
