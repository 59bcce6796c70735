using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A small particle emitter: a burst and/or a steady rate of particles that fly out in a cone, fall
/// with gravity and change colour and size over their life. Under a canvas it draws in UI space
/// (units are reference pixels) with the canvas; elsewhere in the world (units are world units) by
/// its sorting layer and order. Particles stay where they were emitted when the emitter moves.
/// A particle without a baked sprite is a round dot.
/// </summary>
public sealed partial class ParticleEmitter : WorldRenderer
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
    }

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _elapsed;
    private float _rateCarry;
    private bool _emitting;
    private bool _burstDone;

    public int MaxParticles
    {
        get => _particles.Length;
        set => Array.Resize(ref _particles, System.Math.Max(1, value));
    }

    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Seconds the emitter emits for; it repeats when <see cref="Loop"/> is set.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Particles emitted at once when play starts (and at each loop).</summary>
    public int Burst { get; set; } = 10;
    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }
    public Vector2 Lifetime { get; set; } = new(0.5f, 1f);
    public Vector2 Speed { get; set; } = new(1f, 3f);
    /// <summary>Direction of emission in degrees (0: right, 90: up) and the spread around it.</summary>
    public float Angle { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    /// <summary>Random offset of the start point within this radius.</summary>
    public float StartRadius { get; set; }
    /// <summary>Acceleration in units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; } = new(0, -5f);
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public Vector2 StartSize { get; set; } = new(0.15f, 0.25f);
    public float EndSizeFactor { get; set; } = 0.2f;
    public Vector2 SpinRange { get; set; }
    public Sprite? Sprite { get; set; }
    public bool UseUnscaledTime { get; set; }
    /// <summary>Destroys the object once it stopped emitting and every particle is gone.</summary>
    public bool DestroyWhenDone { get; set; }

    public int ParticleCount => _count;
    public bool IsEmitting => _emitting;
    /// <summary>Emitting or with live particles.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>Whether this emitter draws with a canvas (it has a canvas above it).</summary>
    public bool InCanvas => GetComponentInParent<Canvas>() != null;

    internal override bool DrawsInWorld => !InCanvas;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    public void Play()
    {
        _emitting = true;
        _elapsed = 0;
        _rateCarry = 0;
        _burstDone = false;
    }

    /// <summary>Stops emitting; live particles finish their life.</summary>
    public void Stop() => _emitting = false;

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        var origin = Transform.Position;
        for (int i = 0; i < n && _count < _particles.Length; i++) Spawn(new Vector2(origin.X, origin.Y));
    }

    private void Spawn(Vector2 origin)
    {
        var angle = (Angle + (RandomGen.Value - 0.5f) * Spread) * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = StartRadius > 0 ? dir * StartRadius * RandomGen.Value : Vector2.Zero;
        _particles[_count++] = new Particle
        {
            Position = origin + offset,
            Velocity = dir * Between(Speed),
            Life = MathF.Max(0.01f, Between(Lifetime)),
            Size = Between(StartSize),
            Spin = Between(SpinRange),
        };
    }

    private static float Between(Vector2 range) => range.X + (range.Y - range.X) * RandomGen.Value;

    protected internal override void Update()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_emitting) EmitFor(dt);
        Simulate(dt);
        if (DestroyWhenDone && !IsAlive) Destroy(GameObject);
    }

    private void EmitFor(float dt)
    {
        if (!_burstDone)
        {
            Emit(Burst);
            _burstDone = true;
            // A one-shot burst has nothing more to emit.
            if (Rate <= 0 && !Loop) { _emitting = false; return; }
        }
        _rateCarry += Rate * dt;
        var n = (int)_rateCarry;
        _rateCarry -= n;
        if (n > 0) Emit(n);
        _elapsed += dt;
        if (_elapsed < Duration) return;
        if (Loop)
        {
            _elapsed -= Duration;
            _burstDone = false;
        }
        else _emitting = false;
    }

    private void Simulate(float dt)
    {
        var keep = MathF.Max(0, 1 - Drag * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }
}
