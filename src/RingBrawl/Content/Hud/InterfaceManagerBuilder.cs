using RingBrawl.Hud;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Hud;

/// <summary>Adds the interface manager, the one listener of the interface hub.</summary>
public static class InterfaceManagerBuilder
{
    /// <summary>A phased component, so it must exist before the start-up queue.</summary>
    public static UIManager Add(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject("Interface Manager").AddComponent<UIManager>();
    }
}
