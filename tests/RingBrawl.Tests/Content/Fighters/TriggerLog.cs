using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>Notes every collider reported inside the trigger on its object.</summary>
internal sealed class TriggerLog : Component, ITriggerStayListener
{
    public HashSet<Collider> Seen { get; } = [];

    public void OnTriggerStay(Collider other) => Seen.Add(other);
}
