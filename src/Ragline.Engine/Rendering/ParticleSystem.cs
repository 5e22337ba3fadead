using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

/// <summary>
/// A CPU particle emitter drawn as round dots. Particles live in a fixed pool of
/// <see cref="MaxParticles"/>, so a running system allocates nothing. Emission runs for
/// <see cref="Duration"/> seconds after <see cref="StartDelay"/>, again and again when looping; Play,
/// Stop and Clear act on the child systems too unless told otherwise.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>Gravity in world units per second squared that <see cref="GravityModifier"/> scales.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private float _duration = 5f;
    private float _startDelay;
    private float _rateOverTime = 10f;
    private float _shapeRadius = 1f;
    private float _coneAngle = 25f;
    private float _drag;
    private float _endSizeMultiplier = 1f;
    // The pool is made when the system is enabled, at its final size: templates set the size after adding the
    // system, and a pool of the default size made first was thrown away (52 KB for each of a stickman's effects).
    private Particle[] _particles = [];
    private int _maxParticles = 1000;

    /// <summary>Seconds of one emission loop. Default 5, greater than 0.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _duration = value;
        }
    }

    /// <summary>Starts the loop again after each <see cref="Duration"/>. Default true.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds between Play and the first emission. Default 0, at least 0.</summary>
    public float StartDelay
    {
        get => _startDelay;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _startDelay = value;
        }
    }

    /// <summary>Plays whenever the component becomes enabled and active. Default true.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Counts real seconds instead of scaled ones (keeps running while the game is paused). Default false.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seconds a new particle lives. Default 5.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Speed of a new particle, world units per second. Default 5.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter of a new particle, world units. Default 1.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Tint a particle reaches at the end of its life (colours and alpha multiply). Default white.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>Size factor a particle reaches at the end of its life. Default 1, at least 0.</summary>
    public float EndSizeMultiplier
    {
        get => _endSizeMultiplier;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _endSizeMultiplier = value;
        }
    }

    /// <summary>Multiple of <see cref="Gravity"/> pulling on particles. Default 0.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second. Default 0, at least 0.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _drag = value;
        }
    }

    /// <summary>Particles emitted per second while emitting. Default 10, at least 0.</summary>
    public float RateOverTime
    {
        get => _rateOverTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _rateOverTime = value;
        }
    }

    /// <summary>Bursts of each loop, by time into the loop.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleEmitShape Shape { get; set; } = ParticleEmitShape.Sphere;

    /// <summary>Radius of the sphere or cone base, world units. Default 1, at least 0.</summary>
    public float ShapeRadius
    {
        get => _shapeRadius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _shapeRadius = value;
        }
    }

    /// <summary>Half-angle of the cone in degrees. Default 25, range [0, 90).</summary>
    public float ConeAngle
    {
        get => _coneAngle;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, 90f);
            _coneAngle = value;
        }
    }

    /// <summary>
    /// Draws from the world's <see cref="Core.World.SideRandom"/> instead of its main random source, so playing
    /// the effect leaves a seeded game's course as it was. Default false.
    /// </summary>
    public bool UseSideRandom { get; set; }

    private Randomness.WorldRandom EmitRandom => UseSideRandom ? GameObject.World.SideRandom : Random;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Size of the particle pool; emission beyond it is dropped. Default 1000, greater than 0. Setting it clears.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _maxParticles) return;
            _maxParticles = value;
            if (_particles.Length > 0) _particles = new Particle[value];
            _count = 0;
        }
    }

    public int ParticleCount => _count;

    /// <summary>The live particles, oldest slots first (order changes as particles die).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>True from Play until Stop, or until a non-looping system has finished and its particles are gone.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while new particles may still be emitted.</summary>
    public bool IsEmitting => _playing && _emitting;

    public bool IsStopped => !_playing && _count == 0;

    /// <summary>Seconds into the current loop (after the start delay).</summary>
    public float SystemTime => _cycleTime;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_particles.Length == 0) _particles = new Particle[_maxParticles];
        if (PlayOnAwake) Play(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(false, ParticleStopBehavior.StopEmittingAndClear);
    }

    protected override void Update() =>
        Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
}
