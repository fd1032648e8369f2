using RingBrawl.Platform.Scenes;

namespace RingBrawl.Startup;

/// <summary>
/// A component that takes part in the scene's ordered start-up. The platform's own creation and
/// scene-start callbacks come in no order the game can rely on, so settings, subscriptions and saved
/// progress are set up in these five phases instead; each phase runs over every phased component of the
/// scene before the next one begins. Override only the phases you need; the base ones do nothing.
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
