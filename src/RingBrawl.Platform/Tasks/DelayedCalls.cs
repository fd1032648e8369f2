namespace RingBrawl.Platform.Tasks;

/// <summary>A pool of one <see cref="DelayedCall{T}"/>: what an owner keeps to start "wait, then call" as often as it likes.</summary>
public sealed class DelayedCalls<T>(string name, Action<T> call, int prepared = 1)
{
    private readonly RoutinePool<DelayedCall<T>> _pool = new(() => new DelayedCall<T>(name, call), prepared);

    /// <summary>A routine at rest that waits for <paramref name="wait"/> and then calls with <paramref name="argument"/>; start it at once.</summary>
    public DelayedCall<T> After(Wait wait, T argument) => _pool.Next().For(wait, argument);
}
