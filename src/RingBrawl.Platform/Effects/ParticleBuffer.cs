using System.Numerics;

namespace RingBrawl.Platform.Effects;

/// <summary>
/// The live particles in one fixed array, oldest first. The array is sized once for the effect's maximum
/// so that stepping, emitting and dying never allocate.
/// </summary>
internal sealed class ParticleBuffer
{
    private Particle[] _items = [];
    private Particle[] _worldView = [];

    public int Count { get; private set; }

    public int Capacity => _items.Length;

    public bool IsFull => Count >= _items.Length;

    public Span<Particle> Live => _items.AsSpan(0, Count);

    /// <summary>
    /// Resizes the storage; the oldest particles are kept when it shrinks below the live count. The world
    /// view is only needed, and only made, for particles simulated in local space.
    /// </summary>
    public void SetCapacity(int capacity, bool withWorldView)
    {
        if (capacity != _items.Length)
        {
            var items = new Particle[capacity];
            Count = Math.Min(Count, capacity);
            Array.Copy(_items, items, Count);
            _items = items;
            _worldView = [];
        }

        if (withWorldView)
        {
            EnsureWorldView();
        }
    }

    public void Add(in Particle particle)
    {
        _items[Count] = particle;
        Count++;
    }

    public void Clear() => Count = 0;

    /// <summary>Ages, slows and moves every particle by the step, dropping those whose lifetime is over.</summary>
    public void Step(float deltaTime, Vector3 gravity, float drag, in ParticleAppearance appearance)
    {
        // Under drag the exact way covered in a step is v (1 − e^(−d t)) / d, so a big step does not overshoot.
        var keep = MathF.Exp(-drag * deltaTime);
        var travel = drag > 0f ? (1f - keep) / drag : deltaTime;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref _items[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            var velocity = particle.Velocity + (gravity * deltaTime);
            particle.Position += velocity * travel;
            particle.Velocity = velocity * keep;
            appearance.Apply(ref particle);
            if (kept != i)
            {
                _items[kept] = particle;
            }

            kept++;
        }

        Count = kept;
    }

    /// <summary>The live particles with positions carried from the node's local space into the world.</summary>
    public ReadOnlySpan<Particle> ToWorld(Matrix4x4 localToWorld, Quaternion rotation)
    {
        EnsureWorldView();
        for (var i = 0; i < Count; i++)
        {
            var particle = _items[i];
            particle.Position = Vector3.Transform(particle.Position, localToWorld);
            particle.Velocity = Vector3.Transform(particle.Velocity, rotation);
            _worldView[i] = particle;
        }

        return _worldView.AsSpan(0, Count);
    }

    private void EnsureWorldView()
    {
        if (_worldView.Length != _items.Length)
        {
            _worldView = new Particle[_items.Length];
        }
    }
}
