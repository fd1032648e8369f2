using RingBrawl.Platform.Scenes;
using RingBrawl.Tools.Showcase;
using RingBrawl.Tools.TestScenes;

// The tools' own components, in the same order as the game's (src/RingBrawl/UpdateOrder.cs): the platform
// reads each component's place from the assembly that declares it, so the game's table lists none of these.

// The crowd's test scene: its director ends a bout that never ran.
[assembly: UpdateOrder(typeof(CrowdEndDirector), 100)]

// The showcase: each fighter's event log sees the frame's events first, then the walker moves and the
// director steps the timeline; the camera follows the player's hips once they are posed.
[assembly: UpdateOrder(typeof(ShowcaseEventLog), 100)]
[assembly: UpdateOrder(typeof(ShowcaseWalker), 200)]
[assembly: UpdateOrder(typeof(ShowcaseDirector), 300)]
[assembly: UpdateOrder(typeof(ShowcaseCameraFollow), 900)]
