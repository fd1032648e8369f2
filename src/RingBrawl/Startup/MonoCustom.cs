using RingBrawl.Platform.Scenes;

namespace RingBrawl.Startup;

/// <summary>
/// A component that takes part in the scene's ordered start-up. The platform runs creation and scene-start
/// callbacks in the order components were added, one component at a time, so a component's own callback
/// cannot see what a component added after it will set up; and that order is only the order of lines in a
/// builder. Settings, subscriptions and saved progress are therefore set up in these five phases, each of
/// which runs over every phased component of the scene before the next one begins; the only creation order
/// the start-up relies on is the one the arena's scene logic fixes (the hubs first, the queue last). Override
/// only the phases you need; the base ones do nothing.
/// </summary>
public abstract class MonoCustom : Component
{
    /// <summary>While the scene is being created: copy tuning values into the settings records.</summary>
    public virtual void EarlyAwake()
    {
    }

    /// <summary>While the scene is being created, after every <see cref="EarlyAwake"/>: subscribe to the hubs.</summary>
    public virtual void LateAwake()
    {
    }

    /// <summary>When the scene starts: compute statistics from settings and saved progress.</summary>
    public virtual void EarlyStart()
    {
    }

    /// <summary>After every <see cref="EarlyStart"/>: read what the fighters computed.</summary>
    public virtual void MediumStart()
    {
    }

    /// <summary>After every <see cref="MediumStart"/>: the last set-up before the first frame.</summary>
    public virtual void LateStart()
    {
    }
}
