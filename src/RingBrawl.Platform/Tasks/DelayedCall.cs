namespace RingBrawl.Platform.Tasks;

/// <summary>
/// The commonest frame task: one wait, then one call with the argument given at the start. Made once by its owner
/// (usually through a <see cref="RoutinePool{T}"/>) with the call, so each start allocates nothing.
/// </summary>
public sealed class DelayedCall<T>(string name, Action<T> call) : FrameRoutine(name)
{
    private Wait _wait;
    private T _argument = default!;
    private bool _waited;

    /// <summary>Sets what the next start waits for and what it passes to the call.</summary>
    public DelayedCall<T> For(Wait wait, T argument)
    {
        _wait = wait;
        _argument = argument;
        return this;
    }

    protected override Wait Step()
    {
        if (!_waited)
        {
            _waited = true;
            return _wait;
        }

        call(_argument);
        return Wait.Done;
    }

    protected override void OnStart() => _waited = false;

    protected override void OnEnd() => _argument = default!;
}
