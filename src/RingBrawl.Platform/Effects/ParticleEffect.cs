using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Effects;

/// <summary>
/// A particle emitter simulated on the CPU and drawn by the host as camera-facing quads. A cycle lasts
/// <see cref="Duration"/> seconds, emits <see cref="EmissionRate"/> particles a second plus its
/// <see cref="Bursts"/>, and repeats while <see cref="Looping"/>. Hiding the effect's object (or disabling
/// the component) stops it and clears its particles; a hidden effect ignores Play and Emit.
/// </summary>
public sealed class ParticleEffect : Component
{
    /// <summary>Downward acceleration in metres per second squared that a gravity modifier of 1 applies.</summary>
    public const float StandardGravity = 9.81f;

    // Far more than any effect's storage holds, and well inside the whole numbers a float counts exactly.
    private const float MaxEmittedPerStep = 1 << 16;

    // A step longer than many cycles of a short looping effect runs that many and drops the rest.
    private const int MaxCyclesPerStep = 64;

    private readonly ParticleBuffer _buffer = new();
    private bool _started;
    private bool _emitting;
    private float _cycleTime;
    private float _emissionDebt;
    private float _duration = 1f;
    private float _simulationSpeed = 1f;
    private float _emissionRate = 10f;
    private int _maxParticles = 256;
    private float _shapeRadius = 0.1f;
    private float _coneAngle = 25f;
    private float _drag;

    /// <summary>Seconds of one cycle; a one-shot effect stops emitting at its end.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An effect's duration must be a positive number of seconds.");
            }

            _duration = value;
        }
    }

    public bool Looping { get; set; } = true;

    /// <summary>Plays the effect each time its object becomes shown (also when the scene first starts).</summary>
    public bool PlayOnShown { get; set; } = true;

    /// <summary>Multiplies the frame time the effect advances by; 0 holds it still, 2 runs it twice as fast.</summary>
    public float SimulationSpeed
    {
        get => _simulationSpeed;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Simulation speed cannot be negative.");
            }

            _simulationSpeed = value;
        }
    }

    /// <summary>Metres a second along the launch direction, drawn for each particle.</summary>
    public RandomRange StartSpeed { get; set; } = RandomRange.Constant(1f);

    /// <summary>Seconds each particle lives, drawn for each particle.</summary>
    public RandomRange StartLifetime { get; set; } = RandomRange.Constant(1f);

    /// <summary>Quad size in world units at birth, drawn for each particle.</summary>
    public RandomRange StartSize { get; set; } = RandomRange.Constant(0.1f);

    public Rgba StartColor { get; set; } = Rgba.White;

    /// <summary>Lowers each particle's alpha linearly to transparent at the end of its life.</summary>
    public bool FadeOverLifetime { get; set; }

    /// <summary>Size multiplier at the end of a particle's life, reached linearly from 1 at birth.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Scales <see cref="StandardGravity"/>; 0 lets particles fly straight.</summary>
    public float GravityModifier { get; set; }

    /// <summary>
    /// How fast particles lose their speed, per second: each second keeps e^−drag of it, whatever the frame
    /// rate. A particle launched at speed v with drag d comes to rest about v / d from where it was born.
    /// </summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Drag cannot be negative.");
            }

            _drag = value;
        }
    }

    /// <summary>Hides the effect's object once a one-shot cycle is over and its last particle has died, so showing it again replays it.</summary>
    public bool HideWhenFinished { get; set; }

    /// <summary>Particles a second emitted steadily while the cycle runs.</summary>
    public float EmissionRate
    {
        get => _emissionRate;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The emission rate cannot be negative.");
            }

            _emissionRate = value;
        }
    }

    /// <summary>Bursts fired once in every cycle at their time; change them in place while the effect plays.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>The most particles alive at once; emission beyond it is dropped. Storage is sized to it once.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxParticles = value;

            // Storage that exists already follows at once; otherwise it is made on the first Play or Emit.
            if (_buffer.Capacity > 0)
            {
                EnsureCapacity();
            }
        }
    }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Radius of the sphere, circle, or the cone's base disc.</summary>
    public float ShapeRadius
    {
        get => _shapeRadius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The emitter radius cannot be negative.");
            }

            _shapeRadius = value;
        }
    }

    /// <summary>Widest tilt from the cone's axis (local +z), in degrees, held within 0 to 90.</summary>
    public float ConeAngle
    {
        get => _coneAngle;
        set
        {
            if (float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cone angle must be a number.");
            }

            _coneAngle = Math.Clamp(value, 0f, 90f);
        }
    }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Additive;

    /// <summary>Asks the host to fade each quad towards its edges instead of drawing a hard square.</summary>
    public bool SoftEdge { get; set; } = true;

    /// <summary>Playing and not paused: the cycle runs (or has run out) and its particles live on.</summary>
    public bool IsPlaying => _started && !IsPaused;

    /// <summary>Frozen by <see cref="Pause"/>: nothing moves, ages or is emitted until Play.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Playing and still inside the emitting part of its cycles.</summary>
    public bool IsEmitting => IsPlaying && _emitting;

    /// <summary>Playing, paused, or with particles still alive: the effect still has something to show.</summary>
    public bool IsAlive => _started || _buffer.Count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    public int LiveCount => _buffer.Count;

    /// <summary>The live particles, oldest first, with positions in world space for the host to draw now.</summary>
    public ReadOnlySpan<Particle> Particles =>
        SimulationSpace == ParticleSpace.Local ? _buffer.ToWorld(Node.LocalToWorld, Node.Rotation) : _buffer.Live;

    /// <summary>
    /// Starts a new cycle, or resumes a paused one where it stood. Playing an effect that already plays
    /// changes nothing; a hidden effect does not start.
    /// </summary>
    public void Play()
    {
        if (!IsActive)
        {
            return;
        }

        EnsureCapacity();
        IsPaused = false;
        if (_started)
        {
            // Already playing, or paused mid-cycle and now resumed where it stood.
            return;
        }

        _started = true;
        _emitting = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
    }

    /// <summary>
    /// Makes the particle storage now, for <see cref="MaxParticles"/>; otherwise it is made on the first Play or
    /// Emit. An effect first played in the middle of a bout then allocates nothing there.
    /// </summary>
    public void ReserveStorage() => EnsureCapacity();

    /// <summary>Freezes the effect as it is, particles included.</summary>
    public void Pause()
    {
        if (IsAlive)
        {
            IsPaused = true;
        }
    }

    /// <summary>Stops emitting. The particles already out live their lives, unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        _started = false;
        _emitting = false;
        IsPaused = false;
        if (clear)
        {
            _buffer.Clear();
        }
    }

    /// <summary>Emits particles at once, playing or not, up to <see cref="MaxParticles"/>; a hidden effect emits nothing.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (!IsActive)
        {
            return;
        }

        EnsureCapacity();
        var context = StepContext();
        for (var i = 0; i < count && !_buffer.IsFull; i++)
        {
            Spawn(0f, context);
        }
    }

    /// <summary>Advances the effect as if this many seconds of its own time had passed (simulation speed not applied).</summary>
    public void Simulate(float seconds)
    {
        if (IsPaused || !(seconds > 0f) || !IsAlive)
        {
            return;
        }

        var context = StepContext();
        _buffer.Step(seconds, context.Gravity, _drag, context.Appearance);
        if (_emitting)
        {
            RunCycles(seconds, context);
        }

        if (_started && !_emitting && _buffer.Count == 0)
        {
            // A one-shot effect is over once its last particle has died.
            _started = false;
            if (HideWhenFinished)
            {
                SceneObject.SetShown(false);
            }
        }
    }

    // Storage is made as the effect comes to life, so that the first spark of a bout does not allocate it.
    protected override void OnCreate() => EnsureCapacity();

    protected override void OnFrame() => Simulate(Time.FrameTime * SimulationSpeed);

    protected override void OnShown()
    {
        if (PlayOnShown)
        {
            Play();
        }
    }

    protected override void OnHidden() => Stop(clear: true);

    internal override void ReleaseOnDestroy() => _buffer.Release(Engine.ParticleArrays);

    private void RunCycles(float seconds, in ParticleStepContext context)
    {
        var remaining = seconds;
        for (var cycles = 0; remaining > 0f && cycles < MaxCyclesPerStep; cycles++)
        {
            // Max keeps the segment from running backwards when the duration was shortened mid-cycle.
            var segmentEnd = Math.Max(_cycleTime, Math.Min(_cycleTime + remaining, Duration));
            var segment = segmentEnd - _cycleTime;

            // What is emitted during the step has already lived from its moment of birth to the step's end.
            var afterSegment = remaining - segment;
            FireBursts(_cycleTime, segmentEnd, afterSegment, context);
            EmitSteadily(segment, afterSegment, context);
            remaining = afterSegment;
            _cycleTime = segmentEnd;
            if (_cycleTime < Duration)
            {
                break;
            }

            if (!Looping)
            {
                _emitting = false;
                break;
            }

            _cycleTime = 0f;
        }
    }

    private void FireBursts(float from, float to, float afterSegment, in ParticleStepContext context)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time < from || burst.Time >= to)
            {
                continue;
            }

            var age = to - burst.Time + afterSegment;
            for (var i = 0; i < burst.Count && !_buffer.IsFull; i++)
            {
                Spawn(age, context);
            }
        }
    }

    private void EmitSteadily(float segment, float afterSegment, in ParticleStepContext context)
    {
        var rate = EmissionRate;
        if (rate <= 0f)
        {
            return;
        }

        // More than the buffer could ever take is dropped: a debt so large that taking 1 from it changes nothing
        // would otherwise never be paid off.
        _emissionDebt = Math.Min(_emissionDebt + (rate * segment), MaxEmittedPerStep + 1f);
        while (_emissionDebt >= 1f)
        {
            _emissionDebt -= 1f;

            // The debt left over says how long ago this particle was due.
            var age = (_emissionDebt / rate) + afterSegment;
            if (!_buffer.IsFull)
            {
                Spawn(age, context);
            }
        }
    }

    private void Spawn(float age, in ParticleStepContext context)
    {
        var random = Random;
        EmitterShapeSampler.Sample(Shape, ShapeRadius, ConeAngle, random, out var position, out var direction);
        var velocity = direction * StartSpeed.Sample(random);
        var lifetime = StartLifetime.Sample(random);
        var size = StartSize.Sample(random);
        if (age >= lifetime)
        {
            // Born and gone within the same step.
            return;
        }

        position = Vector3.Transform(position, context.EmitterToSimulation);
        velocity = Vector3.Transform(velocity, context.EmitterRotation);
        var gravity = context.Gravity;
        var particle = new Particle
        {
            Position = position + (velocity * Travel(age)) + (gravity * (0.5f * age * age)),
            Velocity = (velocity * MathF.Exp(-_drag * age)) + (gravity * age),
            Age = age,
            Lifetime = lifetime,
            StartSize = size,
            StartColor = StartColor,
        };
        context.Appearance.Apply(ref particle);
        _buffer.Add(particle);
    }

    /// <summary>The way a particle launched at unit speed covers in its first seconds, its drag taken into account.</summary>
    private float Travel(float seconds) => _drag > 0f ? (1f - MathF.Exp(-_drag * seconds)) / _drag : seconds;

    private void EnsureCapacity() => _buffer.SetCapacity(MaxParticles, withWorldView: SimulationSpace == ParticleSpace.Local, Engine.ParticleArrays);

    private ParticleStepContext StepContext()
    {
        var gravity = new Vector3(0f, -StandardGravity * GravityModifier, 0f);
        var appearance = new ParticleAppearance(FadeOverLifetime, EndSizeMultiplier);
        if (SimulationSpace == ParticleSpace.Local)
        {
            // Local particles live in the node's own axes: the emitter is the origin, gravity is turned in.
            return new ParticleStepContext(Node.InverseTransformDirection(gravity), Matrix4x4.Identity, Quaternion.Identity, appearance);
        }

        return new ParticleStepContext(gravity, Node.LocalToWorld, Node.Rotation, appearance);
    }
}
