using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Animation;

/// <summary>Keeps the event log; its private operation checks that events look through base classes.</summary>
internal class EventRecorderBase : Component
{
    public List<string> Log { get; } = [];

    // Declared on the base class and not public: events must still find it.
    private void FromBase() => Log.Add("FromBase");
}
