namespace RingBrawl.Platform.Animation;

/// <summary>
/// Step 5 of the frame: drives every active <see cref="AnimationController"/>. Controllers join when they
/// become active and leave when they stop being so, which keeps the frame's walk free of searches and
/// allocations. A controller that an event hides or shows mid-walk is handled: one that leaves is skipped,
/// one that joins starts with the next frame.
/// </summary>
public sealed class AnimationSystem : IFrameStage, IEngineStage<AnimationSystem>
{
    private readonly List<AnimationController?> _controllers = new(64);
    private bool _running;
    private bool _hasGaps;

    /// <summary>Controllers currently driven.</summary>
    public int ControllerCount
    {
        get
        {
            var count = 0;
            foreach (var controller in _controllers)
            {
                count += controller is null ? 0 : 1;
            }

            return count;
        }
    }

    private AnimationSystem()
    {
    }

    static EngineSlot IEngineStage<AnimationSystem>.Slot => EngineSlot.Animation;

    /// <summary>
    /// For <see cref="Engine.Install{T}"/>. The first controller to become active installs the system, so any
    /// scene with controllers animates without further set-up.
    /// </summary>
    static AnimationSystem IEngineStage<AnimationSystem>.Create(Engine engine) => new();

    public void Run(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var frameTime = engine.Time.FrameTime;
        _running = true;
        try
        {
            var count = _controllers.Count;
            for (var i = 0; i < count; i++)
            {
                var controller = _controllers[i];
                if (controller is not null && controller.IsActive)
                {
                    controller.Evaluate(frameTime);
                }
            }
        }
        finally
        {
            _running = false;
        }

        if (_hasGaps)
        {
            _hasGaps = false;
            _controllers.RemoveAll(static controller => controller is null);
        }
    }

    internal void Register(AnimationController controller)
    {
        if (!_controllers.Contains(controller))
        {
            _controllers.Add(controller);
        }
    }

    internal void Unregister(AnimationController controller)
    {
        var index = _controllers.IndexOf(controller);
        if (index < 0)
        {
            return;
        }

        if (_running)
        {
            _controllers[index] = null;
            _hasGaps = true;
        }
        else
        {
            _controllers.RemoveAt(index);
        }
    }
}
