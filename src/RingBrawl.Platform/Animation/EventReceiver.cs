using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>A component of the controller's object that answers one event name, with the call to make.</summary>
internal readonly record struct EventReceiver(Component Component, EventMethod Method);
