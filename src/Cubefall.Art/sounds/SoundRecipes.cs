namespace Cubefall.Art;

/// <summary>
/// The families of the game's sounds. Each recipe is a few layers of tones and noise; the parameters make the
/// members of a family tell apart (a big blast is longer and deeper than a small one, a star rings higher than a coin).
/// </summary>
public static class SoundRecipes
{
    /// <summary>A short bright tick: buttons.</summary>
    public static float[] Click(float pitch = 1f) =>
        new SoundBuffer(0.07f)
            .Tone(0, 0.05f, 2300 * pitch, 1500 * pitch, 1f, Envelope.Hit)
            .Tone(0, 0.03f, 4600 * pitch, 3000 * pitch, 0.3f, Envelope.Hit)
            .Noise(0, 0.015f, 0.35f, Envelope.Hit, 5000, 5000, highPass: true)
            .Finish(0.6f);

    /// <summary>A round pop that falls in pitch: cubes, bubbles, balloons, eggs.</summary>
    public static float[] Pop(float pitch = 1f, float length = 0.14f, uint seed = 3) =>
        new SoundBuffer(length + 0.02f, seed: seed)
            .Tone(0, length, 950 * pitch, 320 * pitch, 1f, new Envelope(0.002f, length * 0.35f))
            .Tone(0, length * 0.5f, 1900 * pitch, 700 * pitch, 0.25f, Envelope.Hit)
            .Noise(0, 0.02f, 0.3f, Envelope.Hit, 3000, 3000)
            .Finish(0.7f);

    /// <summary>An explosion: a noise roar closing down over a low thump. Size stretches and deepens it.</summary>
    public static float[] Blast(float size = 1f, uint seed = 5) =>
        new SoundBuffer(0.75f * size + 0.05f, seed: seed)
            .Noise(0, 0.75f * size, 1f, new Envelope(0.003f, 0.18f * size), 4000, 180)
            .Tone(0, 0.45f * size, 120 / size, 40 / size, 0.9f, new Envelope(0.002f, 0.14f * size))
            .Crackle(0.02f, 0.3f * size, (int)(8 * size), 0.35f, 2500)
            .Finish(0.85f);

    /// <summary>A rocket whoosh: band of noise sweeping with a hum, optionally ending in a pop.</summary>
    public static float[] Rocket(float from = 500, float to = 3500, float length = 0.45f, bool bang = false, uint seed = 7)
    {
        var b = new SoundBuffer(length + (bang ? 0.35f : 0.05f), seed: seed)
            .Noise(0, length, 0.9f, new Envelope(0.03f, length * 0.6f), from, to, band: true)
            .Tone(0, length, from * 0.4f, to * 0.25f, 0.35f, new Envelope(0.02f, length * 0.5f), Wave.Saw);
        if (bang)
            b.Noise(length, 0.3f, 0.9f, new Envelope(0.002f, 0.08f), 3000, 300)
             .Tone(length, 0.25f, 140, 50, 0.6f, new Envelope(0.002f, 0.08f));
        return b.Finish(0.8f);
    }

    /// <summary>Notes one after another with a bell-like decay: coins, stars, collecting, rewards.</summary>
    public static float[] Chime(int[] midi, float step = 0.07f, float ring = 0.35f, Wave wave = Wave.Sine, float sparkle = 0f)
    {
        var b = new SoundBuffer(step * (midi.Length - 1) + ring + 0.05f, seed: (uint)(midi[0] * 31 + midi.Length));
        for (int i = 0; i < midi.Length; i++)
        {
            var f = SoundBuffer.Pitch(midi[i]);
            b.Tone(i * step, ring, f, f, 1f, new Envelope(0.003f, ring * 0.35f), wave)
             .Tone(i * step, ring * 0.6f, f * 2.76f, f * 2.76f, 0.2f, new Envelope(0.002f, ring * 0.15f));
        }
        if (sparkle > 0) b.Noise(0, step * midi.Length + 0.1f, sparkle, Envelope.Soft, 7000, 9000, highPass: true);
        return b.Finish(0.7f);
    }

    /// <summary>A short tune of (midi, beats) notes over a soft chord: the win and fail stings.</summary>
    public static float[] Tune((int Midi, float Beats)[] notes, float beat, int[] chord, Wave wave)
    {
        float total = notes.Sum(n => n.Beats) * beat;
        var b = new SoundBuffer(total + 0.6f);
        float t = 0;
        foreach (var (m, beats) in notes)
        {
            b.Note(t, beats * beat + 0.25f, m, 0.8f, new Envelope(0.01f, 0.3f), wave);
            t += beats * beat;
        }
        foreach (var m in chord) b.Note(t - notes[^1].Beats * beat, notes[^1].Beats * beat + 0.6f, m, 0.3f, Envelope.Soft);
        return b.Finish(0.75f);
    }

    /// <summary>Something hard shattering: a sharp crack of high noise with inharmonic rings (ice, glass, cages).</summary>
    public static float[] Break(float pitch = 1f, float length = 0.3f, uint seed = 11)
    {
        var b = new SoundBuffer(length + 0.05f, seed: seed)
            .Noise(0, length, 1f, new Envelope(0.001f, length * 0.25f), 2500 * pitch, 2500 * pitch, highPass: true)
            .Crackle(0.01f, length * 0.6f, 6, 0.5f, 4000 * pitch);
        foreach (var r in new[] { 1f, 1.53f, 2.31f })
            b.Tone(0, length, 1200 * pitch * r, 1150 * pitch * r, 0.25f, new Envelope(0.001f, length * 0.3f));
        return b.Finish(0.7f);
    }

    /// <summary>A dull knock of wood or cardboard: boxes, houses, ovens giving way.</summary>
    public static float[] Thud(float pitch = 1f, float length = 0.2f, uint seed = 13) =>
        new SoundBuffer(length + 0.05f, seed: seed)
            .Tone(0, length, 190 * pitch, 80 * pitch, 1f, new Envelope(0.002f, length * 0.3f))
            .Noise(0, length * 0.7f, 0.7f, new Envelope(0.001f, length * 0.2f), 1400 * pitch, 300)
            .Finish(0.8f);

    /// <summary>Air moving up or down: windows opening and closing, the pass panel.</summary>
    public static float[] Swoosh(bool up, float length = 0.25f, float shimmer = 0f)
    {
        var b = new SoundBuffer(length + 0.05f, seed: up ? 17u : 19u)
            .Noise(0, length, 0.8f, new Envelope(length * 0.4f, length * 0.3f), up ? 600 : 3500, up ? 3500 : 600, band: true);
        if (shimmer > 0)
        {
            for (int i = 0; i < 5; i++)
            {
                float f = SoundBuffer.Pitch(up ? 79 + 2 * i : 88 - 2 * i);
                b.Tone(i * length / 6, length * 0.5f, f, f, shimmer, Envelope.Pluck);
            }
        }
        return b.Finish(0.55f);
    }

    /// <summary>Bubbles rising: short sine chirps going up (potions, watering).</summary>
    public static float[] Bubbles(int count, float baseHz, float length, uint seed)
    {
        var b = new SoundBuffer(length + 0.1f, seed: seed);
        for (int i = 0; i < count; i++)
        {
            float at = i * length / count;
            float f = baseHz * (1f + 0.5f * (b.NextNoise() * 0.5f + 0.5f));
            b.Tone(at, 0.06f, f, f * 1.8f, 0.8f, new Envelope(0.003f, 0.025f));
        }
        return b.Finish(0.6f);
    }

    /// <summary>A wobbling buzz: the virus.</summary>
    public static float[] Buzz(float hz = 150, float length = 0.4f) =>
        new SoundBuffer(length + 0.05f)
            .Tone(0, length, hz, hz * 0.8f, 0.8f, new Envelope(0.01f, length * 0.6f), Wave.Square, 11, 0.08f)
            .Tone(0, length, hz * 1.51f, hz * 1.2f, 0.3f, new Envelope(0.01f, length * 0.5f), Wave.Saw, 7, 0.05f)
            .Finish(0.55f);

    /// <summary>A burning fuse: hiss with sparks.</summary>
    public static float[] Fuse(float length = 0.9f) =>
        new SoundBuffer(length + 0.05f, seed: 23)
            .Noise(0, length, 0.5f, new Envelope(0.05f, 0f), 5000, 7000, highPass: true)
            .Crackle(0, length, 30, 0.9f, 3000)
            .Finish(0.6f);

    /// <summary>Metal links knocking together: the chain net.</summary>
    public static float[] Rattle(int links = 6, float length = 0.35f)
    {
        var b = new SoundBuffer(length + 0.1f, seed: 29);
        for (int i = 0; i < links; i++)
        {
            float at = i * length / links, f = 2600 + 900 * b.NextNoise();
            b.Tone(at, 0.08f, f, f, 0.7f, Envelope.Hit).Tone(at, 0.08f, f * 1.41f, f * 1.41f, 0.4f, Envelope.Hit);
        }
        return b.Finish(0.6f);
    }

    /// <summary>A latch: two metallic clicks, rising when it opens, falling when it closes.</summary>
    public static float[] Latch(bool open)
    {
        float a = open ? 1600 : 2200, c = open ? 2400 : 1300;
        return new SoundBuffer(0.25f, seed: open ? 31u : 37u)
            .Tone(0, 0.06f, a, a, 0.9f, Envelope.Hit, Wave.Triangle)
            .Noise(0, 0.02f, 0.5f, Envelope.Hit, 6000, 6000, highPass: true)
            .Tone(0.11f, 0.08f, c, c, 0.9f, Envelope.Hit, Wave.Triangle)
            .Noise(0.11f, 0.02f, 0.5f, Envelope.Hit, 6000, 6000, highPass: true)
            .Finish(0.6f);
    }

    /// <summary>A quick glide up or down: numbers flying off to become rockets.</summary>
    public static float[] Zip(float from, float to, float length = 0.2f) =>
        new SoundBuffer(length + 0.05f)
            .Tone(0, length, from, to, 0.8f, new Envelope(0.01f, length * 0.7f), Wave.Triangle)
            .Tone(0, length, from * 2, to * 2, 0.2f, new Envelope(0.01f, length * 0.5f))
            .Finish(0.55f);

    /// <summary>Glittering little notes scattered over a rising or steady pad: magic, specials, stars moving.</summary>
    public static float[] Sparkle(int notes, int lowMidi, int highMidi, float length, uint seed, float sweepFrom = 0f, float sweepTo = 0f)
    {
        var b = new SoundBuffer(length + 0.2f, seed: seed);
        for (int i = 0; i < notes; i++)
        {
            int m = lowMidi + (int)((b.NextNoise() * 0.5f + 0.5f) * (highMidi - lowMidi));
            float f = SoundBuffer.Pitch(m);
            b.Tone(i * length / notes, 0.18f, f, f, 0.6f, new Envelope(0.002f, 0.05f));
        }
        if (sweepFrom > 0) b.Tone(0, length, sweepFrom, sweepTo, 0.35f, new Envelope(0.05f, length * 0.6f), Wave.Triangle);
        return b.Finish(0.6f);
    }

    /// <summary>Two short beeps: a warning.</summary>
    public static float[] Alert(int midi, int repeats = 2)
    {
        var b = new SoundBuffer(0.16f * repeats + 0.1f);
        for (int i = 0; i < repeats; i++) b.Note(i * 0.16f, 0.11f, midi, 0.7f, new Envelope(0.005f, 0f), Wave.Square);
        return b.Finish(0.5f);
    }

    /// <summary>Something falling into water: a plop and a spray.</summary>
    public static float[] Splash() =>
        new SoundBuffer(0.8f, seed: 41)
            .Tone(0, 0.15f, 600, 150, 0.8f, new Envelope(0.002f, 0.05f))
            .Noise(0.03f, 0.7f, 0.9f, new Envelope(0.02f, 0.2f), 3000, 800)
            .Finish(0.7f);

    /// <summary>A long pressurised hiss: the fire extinguisher.</summary>
    public static float[] Hiss(float length = 1f) =>
        new SoundBuffer(length + 0.05f, seed: 43)
            .Noise(0, length, 1f, new Envelope(0.04f, 0f), 4500, 3500, highPass: true)
            .Noise(0, length, 0.3f, new Envelope(0.04f, 0f), 900, 900)
            .Finish(0.5f);

    /// <summary>A cartoon yelp: a voice-like saw bending up and down with vibrato.</summary>
    public static float[] Yelp() =>
        new SoundBuffer(0.75f)
            .Tone(0, 0.35f, 420, 900, 0.8f, new Envelope(0.02f, 0f), Wave.Saw, 9, 0.04f)
            .Tone(0.35f, 0.35f, 900, 380, 0.8f, new Envelope(0.001f, 0.25f), Wave.Saw, 9, 0.05f)
            .Finish(0.55f);

    /// <summary>A wheel clicking to a stop, then a bell: the lucky wheel's result.</summary>
    public static float[] WheelStop()
    {
        var b = new SoundBuffer(1.1f, seed: 47);
        float t = 0, gap = 0.04f;
        while (t < 0.55f)
        {
            b.Tone(t, 0.03f, 3000, 2800, 0.5f, Envelope.Hit, Wave.Triangle);
            t += gap;
            gap *= 1.18f;
        }
        foreach (var m in new[] { 84, 88, 91 }) b.Note(0.6f, 0.5f, m, 0.6f, new Envelope(0.003f, 0.2f));
        return b.Finish(0.65f);
    }
}
