using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Scenes;
using CrownComponent = RingBrawl.Combat.Crown;

namespace RingBrawl.Content.Crown;

/// <summary>
/// Builds the crown over the player: a gold model with a gem under each point and a ball on each tip, spinning
/// just over the player's head, and the crown handler on the player's fighter that earns and loses it.
/// </summary>
public static class CrownContent
{
    private static readonly Lazy<AnimatorDefinition> SpinAnimator = SharedDefinition.Of(() => CrownAnimator.Create(ModelName));

    public const string CrownName = "Crown";
    public const string ModelName = "Crown Model";

    /// <summary>Just over the top of the head, below the health bar: worn, not hovering.</summary>
    public const float Height = 1.97f;

    /// <summary>Degrees a frame: a slow, stately turn, about one and a half turns every two seconds.</summary>
    public const float RotationSpeed = 4.5f;

    /// <summary>
    /// The share of the enemy's starting health to deal in one unanswered run. The fighters trade blows
    /// together, so clean runs come mostly from the openings the enemy's special attacks leave (the blows landed
    /// while it charges or rests after one). At this share a scripted upgrading career earns the crown in a
    /// little under half of its victories, and the next blow taken usually knocks it off before the enemy
    /// falls, so the bonus stays a rare prize. 8 % gives crowns to two thirds of the victories, 10 % to a third.
    /// </summary>
    public const float ThresholdPercentage = 0.09f;

    public static CrownBonusHandler Build(Scene scene, FighterRig player, PlayerFighter fighter)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(fighter);
        var crown = AddCrown(scene, player.Root, player.Bone(FighterBone.Neck));
        return fighter.SceneObject.AddComponent(new CrownBonusHandler { Crown = crown, ThresholdPercentage = ThresholdPercentage });
    }

    /// <summary>
    /// The crown hangs from the fighter, keeps a fixed size in the world whatever the fighter is scaled by,
    /// and follows the fighter's neck across the ring, so it stays over the head as the fighter leans.
    /// </summary>
    public static CrownComponent AddCrown(Scene scene, SceneObject fighterRoot, Node follow)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fighterRoot);
        ArgumentNullException.ThrowIfNull(follow);
        var holder = scene.CreateObject(CrownName, fighterRoot);
        holder.Node.LocalPosition = new Vector3(0f, Height, 0f);
        holder.AddComponent(new UIGlobalScaler { GlobalScale = Vector3.One });

        var model = scene.CreateObject(ModelName, holder);
        AddModelParts(scene, model);
        holder.AddComponent<AnimationController>().Definition = SpinAnimator.Value;
        return holder.AddComponent(new CrownComponent { CrownMesh = model, ObjectToAttach = follow, RotationSpeed = RotationSpeed });
    }

    private static void AddModelParts(Scene scene, SceneObject model)
    {
        var gold = new Material("Crown Gold", Rgba.FromRgb(0xFFC21F));
        var pale = new Material("Crown Tips", Rgba.FromRgb(0xFFE9A0));
        var gem = new Material("Crown Gems", Rgba.FromRgb(0xE8324F));
        var meshes = CrownMeshes.Shared;
        SceneryParts.Add(scene, "Band", model, meshes.Band, gold, Vector3.Zero);
        SceneryParts.Add(scene, "Rim", model, meshes.Rim, gold, Vector3.Zero);

        var ball = meshes.Ball;
        for (var i = 0; i < CrownMesh.Points; i++)
        {
            SceneryParts.Add(scene, $"Tip {i}", model, ball, pale, CrownMesh.TipPosition(i), localScale: new Vector3(0.018f));
            var spot = CrownMesh.GemPosition(i);
            var outward = Geometry.LookRotation(new Vector3(spot.X, 0f, spot.Z));
            SceneryParts.Add(scene, $"Gem {i}", model, ball, gem, spot, outward, new Vector3(0.022f, 0.022f, 0.01f));
        }
    }
}
