namespace RingBrawl.Platform.Effects;

/// <summary>
/// Particle storage left by the effects of a discarded level, by length, for the next level's effects of the
/// same size: the arena's effects are sized once and built anew for every load, and their storage is most of
/// what their building allocates. A rented array holds stale particles, which a buffer never reads before it
/// writes them. Locked because the first level may be built on a worker.
/// </summary>
internal sealed class ParticleArrayPool
{
    private readonly Dictionary<int, Stack<Particle[]>> _free = [];

    public Particle[] Rent(int length)
    {
        if (length == 0)
        {
            return [];
        }

        lock (_free)
        {
            if (_free.TryGetValue(length, out var arrays) && arrays.Count > 0)
            {
                return arrays.Pop();
            }
        }

        return new Particle[length];
    }

    public void Return(Particle[] array)
    {
        if (array.Length == 0)
        {
            return;
        }

        lock (_free)
        {
            if (!_free.TryGetValue(array.Length, out var arrays))
            {
                arrays = new Stack<Particle[]>();
                _free[array.Length] = arrays;
            }

            arrays.Push(array);
        }
    }
}
