namespace Cubefall.Art;

/// <summary>
/// Amplitude over a sound's life: a linear rise over <paramref name="Attack"/> seconds, then an exponential fall
/// with time constant <paramref name="Decay"/> seconds (0 holds full level), ending in a short fade.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay)
{
    public static readonly Envelope Pluck = new(0.002f, 0.08f);
    public static readonly Envelope Hit = new(0.001f, 0.04f);
    public static readonly Envelope Soft = new(0.02f, 0.25f);
    public static readonly Envelope Pad = new(0.25f, 0f);

    /// <summary>Walks the envelope over a sound of <paramref name="duration"/> seconds, one sample per call.</summary>
    public Cursor Start(float duration, int rate) => new(this, duration, rate);

    public struct Cursor
    {
        private readonly int _attackSamples, _fadeStart, _count;
        private readonly float _decayStep, _fadeStep;
        private float _decay;
        private int _i;

        internal Cursor(Envelope e, float duration, int rate)
        {
            _count = (int)(duration * rate);
            _attackSamples = Math.Max(0, (int)(e.Attack * rate));
            _decayStep = e.Decay > 0 ? MathF.Exp(-1f / (e.Decay * rate)) : 1f;
            int fade = Math.Max(1, (int)(0.006f * rate));
            _fadeStart = _count - fade;
            _fadeStep = 1f / fade;
            _decay = 1f;
            _i = 0;
        }

        public float Next()
        {
            int i = _i++;
            if (i >= _count) return 0f;
            float a = i < _attackSamples ? i / (float)_attackSamples : 1f;
            if (i >= _attackSamples) _decay *= _decayStep;
            float f = i >= _fadeStart ? (_count - i) * _fadeStep : 1f;
            return a * _decay * f;
        }
    }
}
