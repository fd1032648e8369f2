using RingBrawl.Audio;
using RingBrawl.Combat;
using RingBrawl.Control;
using RingBrawl.Crowd;
using RingBrawl.Front;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;
using RingBrawl.Scenery;
using RingBrawl.SpecialAttacks;

// The order in which the game's components get their per-physics-step, per-frame and after-animation
// callbacks, lowest first; components of one type run in creation order. Every game component that has one
// of these callbacks is listed here (a test checks it), so the order never rests on which line of a builder
// happened to add a component first. The platform's own components (particle effects) run at 0.

// The bout.
//   Physics step: the steering walks the player.
//   Per frame: the enemy's special attacks are chosen and timed first, so that an attack that starts this
//   frame already holds the enemy's turn; the enemy turns towards the player; each special attack keeps its
//   charge glow on its bone, as the enemy now stands; the combo counts down; a knocked-down player's root
//   slides under its body; then each health bar turns to face the camera, after the fighter it floats over
//   has turned or moved (its pivot is the fighter's child, so a bar turned first would be carried off for
//   the rest of the frame); the crown spins and moves over the player's neck as the last pose left it.
//   After animation: the steering turns the player's root to the enemy and its body to the walking
//   direction; the enemy's recoil tilts its spine on top of the pose; whatever else moves a fighter after
//   the animation goes between them and the camera follower, which comes last so that it follows where
//   the player stands and faces this frame. The joystick shows the keys' steering, the menu focus answers
//   the keys' commands, and the sound cues read the combo after it has counted and set the crowd's level.
[assembly: UpdateOrder(typeof(PlayerMovementController), 100)]
[assembly: UpdateOrder(typeof(EnemyFighter), 150)]
[assembly: UpdateOrder(typeof(EnemyRotater), 200)]
[assembly: UpdateOrder(typeof(SpecialAttack), 250)]
[assembly: UpdateOrder(typeof(EnemyKickbacking), 300)]
[assembly: UpdateOrder(typeof(DamageMultiplier), 400)]
[assembly: UpdateOrder(typeof(CombatRagdoll), 450)]
[assembly: UpdateOrder(typeof(UIRotater), 500)]
[assembly: UpdateOrder(typeof(Crown), 600)]
[assembly: UpdateOrder(typeof(JoystickHandler), 700)]
[assembly: UpdateOrder(typeof(MenuFocus), 750)]
[assembly: UpdateOrder(typeof(SoundCueListener), 800)]
[assembly: UpdateOrder(typeof(CameraFollower), 900)]

// Around the bout: the crowd and the sky only watch it, so they come after the bout's own per-frame work;
// the flags mirror copies the frame's flags and fighter states once everything else has had its turn.
[assembly: UpdateOrder(typeof(SpectatorsController), 600)]
[assembly: UpdateOrder(typeof(SkyboxRotation), 610)]
[assembly: UpdateOrder(typeof(TestBools), 1000)]

// The front menu's screens read the preferences after the keys' commands have changed them; the volume
// indicator and a refused upgrade card's shake and note count real seconds, so they run in a pause too.
[assembly: UpdateOrder(typeof(SettingsPanel), 760)]
[assembly: UpdateOrder(typeof(VolumeIndicator), 770)]
[assembly: UpdateOrder(typeof(UpgradeButton), 780)]

// The notice that the progress is not being saved follows the store, which no other callback reads.
[assembly: UpdateOrder(typeof(SaveFailureNotice), 950)]
