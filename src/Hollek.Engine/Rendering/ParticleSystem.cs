using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering;

/// <summary>
/// Particles simulated on the CPU with the engine clock and its seeded randomness, so that a run
/// with one seed looks the same every time. A cycle lasts <see cref="duration"/> seconds: particles
/// come at <see cref="emissionRate"/> per second and in <see cref="bursts"/>; each is given a
/// lifetime, speed, size and colour drawn from the start ranges (each a [min, max] pair), leaves in
/// a direction within <see cref="spread"/> degrees of <see cref="emitAngle"/> from a point within
/// <see cref="shapeRadius"/>, falls with <see cref="gravity"/>, shrinks or grows to
/// <see cref="endSize"/> times its size and fades to <see cref="endAlpha"/> of its alpha.
/// Particles live in world space unless <see cref="worldSpace"/> is off, and then move with the object.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public bool playOnEnable = true;
    public bool looping = true;
    public float duration = 5f;
    public float emissionRate = 10f;
    public ParticleBurst[] bursts = Array.Empty<ParticleBurst>();
    public int maxParticles = 1000;

    /// <summary>Seconds, [min, max].</summary>
    public Vector2 startLifetime = new(1f, 1f);

    /// <summary>World units per second, [min, max].</summary>
    public Vector2 startSpeed = new(1f, 2f);

    /// <summary>World units across, [min, max].</summary>
    public Vector2 startSize = new(0.1f, 0.2f);

    public Color startColor = Color.White;

    /// <summary>Each particle's colour is drawn between <see cref="startColor"/> and this.</summary>
    public Color startColorAlt = Color.White;

    /// <summary>Degrees from +x; 90 sends particles up.</summary>
    public float emitAngle = 90f;

    /// <summary>Degrees either side of <see cref="emitAngle"/>.</summary>
    public float spread = 30f;

    public float shapeRadius;
    public Vector2 gravity;
    public float endSize = 1f;
    public float endAlpha;
    public bool worldSpace = true;

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    public Sprite? sprite;

    /// <summary>Add the particles' light to what is behind them instead of covering it.</summary>
    public bool additive;

    [NotCopied] private Particle[] particles = Array.Empty<Particle>();
    [NotCopied] private int count;
    [NotCopied] private float cycleTime;
    [NotCopied] private float emitDebt;
    [NotCopied] private bool playing;

    public bool IsPlaying => playing;

    /// <summary>Playing, or some particle is still alive.</summary>
    public bool Alive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => cycleTime;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable) Play();
    }

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    /// <summary>Starts a cycle from its beginning (keeping live particles); playing already, it goes on.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        cycleTime = 0f;
        emitDebt = 0f;
        EmitDueBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount && count < maxParticles; i++) Spawn();
    }

    /// <summary>Advances the particles and the emission by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!playing) return;
        var before = cycleTime;
        cycleTime += dt;
        emitDebt += emissionRate * dt;
        var due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
        EmitDueBursts(before, cycleTime);
        if (cycleTime < duration) return;
        if (looping)
        {
            cycleTime -= duration;
            EmitDueBursts(-1f, cycleTime);
        }
        else
        {
            playing = false;
        }
    }

    private void Age(float dt)
    {
        var sizeScale = endSize - 1f;
        var alphaScale = endAlpha - 1f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.NormalizedAge;
            p.Size = p.StartSize * (1f + sizeScale * t);
            p.Color = p.StartColor.WithAlpha(p.StartColor.A * (1f + alphaScale * t));
        }
    }

    private void EmitDueBursts(float after, float upTo)
    {
        foreach (var burst in bursts)
            if (burst.time > after && burst.time <= upTo) Emit(burst.count);
    }

    private void Spawn()
    {
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(16, particles.Length * 2)));
        var random = Random;
        var angle = (emitAngle + random.Range(-spread, spread)) * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var origin = shapeRadius > 0f ? random.InsideUnitCircle() * shapeRadius : Vector2.Zero;
        if (worldSpace)
        {
            origin = Transform.TransformPoint(origin.WithZ()).XY();
            direction = Transform.TransformDirection(direction.WithZ()).XY();
        }
        var size = random.Range(startSize.X, startSize.Y);
        var color = Color.Lerp(startColor, startColorAlt, random.Value);
        particles[count++] = new Particle
        {
            Position = origin,
            Velocity = direction * random.Range(startSpeed.X, startSpeed.Y),
            Lifetime = MathF.Max(0.001f, random.Range(startLifetime.X, startLifetime.Y)),
            StartSize = size,
            Size = size,
            StartColor = color,
            Color = color,
            Rotation = random.Range(0f, 360f),
        };
    }
}
