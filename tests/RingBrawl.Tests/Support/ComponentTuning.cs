using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Support;

/// <summary>Changes designer values of a component a fixture has made, in the expression that hands it on.</summary>
internal static class ComponentTuning
{
    public static T Tuned<T>(this T component, Action<T> tune)
        where T : Component
    {
        tune(component);
        return component;
    }
}
