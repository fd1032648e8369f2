namespace RingBrawl.Platform.Tasks;

/// <summary>
/// The commonest frame task: one wait, then one call with the argument given at the start. Made once by its owner
/// (usually through a <see cref="RoutinePool{T}"/>) with the call, so each start allocates nothing.
/// </summary>
public sealed class DelayedCall<T>(string name, Action<T> call) : DelayedRoutine(name)
{
    private T _argument = default!;

    /// <summary>Sets what the next start waits for and what it passes to the call.</summary>
    public DelayedCall<T> For(Wait wait, T argument)
    {
        Delay = wait;
        _argument = argument;
        return this;
    }

    protected override Wait StepAfterDelay()
    {
        call(_argument);
        return Wait.Done;
    }

    protected override void OnEnd() => _argument = default!;
}
