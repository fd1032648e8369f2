using RingBrawl.Content.Showcase;
using RingBrawl.Control;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Scenes;

// The order in which the game's components get their per-physics-step, per-frame and after-animation
// callbacks, lowest first; components of one type run in creation order. Every game component that has one
// of these callbacks is listed here (a test checks it), so the order never rests on which line of a builder
// happened to add a component first. The platform's own components (particle effects) run at 0.

// The bout.
//   Physics step: the steering walks the player.
//   Per frame: each health bar turns to face the camera.
//   After animation: the steering turns the player's root to the enemy and its body to the walking
//   direction; the camera follower comes last, so it follows where the player stands and faces this frame.
//   Whatever else moves a fighter after the animation (the enemy's recoil tilt, the knockdown's root
//   follow) goes between the two.
[assembly: UpdateOrder(typeof(PlayerMovementController), 100)]
[assembly: UpdateOrder(typeof(UIRotater), 200)]
[assembly: UpdateOrder(typeof(CameraFollower), 900)]

// The showcase: each fighter's event log sees the frame's events first, then the walker moves and the
// director steps the timeline; the camera follows the player's hips once they are posed.
[assembly: UpdateOrder(typeof(ShowcaseEventLog), 100)]
[assembly: UpdateOrder(typeof(ShowcaseWalker), 200)]
[assembly: UpdateOrder(typeof(ShowcaseDirector), 300)]
[assembly: UpdateOrder(typeof(ShowcaseCameraFollow), 900)]
