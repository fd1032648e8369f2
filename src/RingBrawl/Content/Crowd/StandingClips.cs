using System.Numerics;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Content.Crowd;

/// <summary>The reactions a spectator stands up for: watching on its feet, cheering, applauding, waving, booing, shaking a fist.</summary>
internal static class StandingClips
{
    /// <summary>On its feet to see better: the weight shifting, the head following the fight.</summary>
    public static AnimationClip Stand()
    {
        var standing = SpectatorPoses.Standing(kneeBend: 6f);
        return new SpectatorClip("Stand", 3.2f, looping: true)
            .Key(0f, standing.Head(4f, -8f))
            .Key(1.6f, standing.MoveHips(new Vector3(0.03f, -0.01f, 0f)).Chest(5f, 6f, 3f).Head(2f, 12f))
            .Build();
    }

    /// <summary>Jumping up and down with both arms up in a V.</summary>
    public static AnimationClip Cheer() => Jumping("Cheer", floor: 0f, at: Vector3.Zero);

    /// <summary>Standing ovation: quick claps at face height.</summary>
    public static AnimationClip Applaud() => SeatedClips.Clapping("Applaud", SpectatorPoses.Standing(kneeBend: 8f).Head(-6f), lift: 100f, beat: 0.28f, claps: 2);

    /// <summary>One arm high, waving from side to side; the other hand on the hip.</summary>
    public static AnimationClip Wave()
    {
        var standing = SpectatorPoses.Standing(kneeBend: 6f).Head(-6f).LeftArm(14f, 0f, 22f);
        return new SpectatorClip("Wave", 1f, looping: true)
            .Key(0f, standing.RightArm(160f, 0f, 34f).Chest(3f, 0f, -4f))
            .Key(0.5f, standing.RightArm(165f, 0f, -4f).Chest(3f, 0f, 4f))
            .Build();
    }

    /// <summary>Leaning in, head shaking, both arms jabbing down: thumbs down for what happened.</summary>
    public static AnimationClip Boo()
    {
        var booing = SpectatorPoses.Standing(kneeBend: 10f).Chest(12f);
        return new SpectatorClip("Boo", 0.6f, looping: true)
            .Key(0f, booing.Head(-4f, 30f).Arms(48f, 10f))
            .Key(0.15f, booing.Head(-4f, 0f).Arms(28f, 10f), Ease.Snap)
            .Key(0.3f, booing.Head(-4f, -30f).Arms(48f, 10f))
            .Key(0.45f, booing.Head(-4f, 0f).Arms(28f, 10f), Ease.Snap)
            .Build();
    }

    /// <summary>A fist raised and shaken at the ring, the other arm down, the head shaking.</summary>
    public static AnimationClip ShakeFist()
    {
        var angry = SpectatorPoses.Standing(kneeBend: 8f).Chest(8f).LeftArm(18f, 0f, 8f);
        return new SpectatorClip("ShakeFist", 0.4f, looping: true)
            .Key(0f, angry.RightArm(150f, 6f, 8f).Head(-8f, 10f))
            .Key(0.2f, angry.RightArm(128f, 6f, 8f).Head(-8f, -10f), Ease.Snap)
            .Build();
    }

    /// <summary>
    /// Jumping with the arms up, standing on a surface at <paramref name="floor"/> at <paramref name="at"/>:
    /// a crouch, the leap with the arms thrown higher, the landing.
    /// </summary>
    public static AnimationClip Jumping(string name, float floor, Vector3 at)
    {
        var crouch = SpectatorPoses.Standing(floor, kneeBend: 46f, at).Arms(150f, 0f, 30f).Head(-8f);
        var air = SpectatorPoses.Standing(floor, kneeBend: 4f, at).MoveHips(new Vector3(0f, 0.15f, 0f)).Arms(172f, 0f, 20f).Head(-14f);
        return new SpectatorClip(name, 0.7f, looping: true)
            .Key(0f, crouch)
            .Key(0.3f, air, Ease.Snap)
            .Build(Ease.Gather);
    }
}
