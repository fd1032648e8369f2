using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Content.Crowd;

/// <summary>The reactions a spectator shows in its seat: watching, clapping, leaning in, sulking.</summary>
internal static class SeatedClips
{
    /// <summary>At rest: breathing, the head slowly following the fight.</summary>
    public static AnimationClip Sit()
    {
        var seat = SpectatorPoses.Sitting();
        return new SpectatorClip("Sit", 4f, looping: true)
            .Key(0f, seat.Head(0f, -6f))
            .Key(1.4f, seat.Chest(7f).Head(3f, 10f))
            .Key(2.7f, seat.Chest(5f).Head(-2f, 2f, 4f))
            .Build();
    }

    /// <summary>Applause from the seat: four quick claps a loop, the head nodding to them.</summary>
    public static AnimationClip Clap() => Clapping("Clap", SpectatorPoses.Sitting().Chest(8f), lift: 64f, beat: 0.3f, claps: 4);

    /// <summary>Leaning in with the elbows on the knees, looking up at the ring, rocking a little.</summary>
    public static AnimationClip Lean()
    {
        var leaning = SpectatorPoses.Sitting().Chest(26f).Head(-20f).Arms(58f, 12f);
        return new SpectatorClip("Lean", 3f, looping: true)
            .Key(0f, leaning)
            .Key(1.5f, leaning.Chest(31f).Head(-24f, 6f))
            .Build();
    }

    /// <summary>Slumped forward, head hanging, arms dangling between the knees: the bout went the wrong way.</summary>
    public static AnimationClip Sulk()
    {
        var slumped = SpectatorPoses.Sitting().Chest(30f).Head(34f).Arms(12f, 14f);
        return new SpectatorClip("Sulk", 4f, looping: true)
            .Key(0f, slumped)
            .Key(1.2f, slumped.Head(36f, -12f))
            .Key(2.6f, slumped.Chest(27f).Head(32f, 10f))
            .Build();
    }

    /// <summary>Claps in front of the chest: the hands swing in until they meet, then apart, on every beat.</summary>
    public static AnimationClip Clapping(string name, SpectatorPose body, float lift, float beat, int claps)
    {
        var open = body.Arms(lift, 3f);
        var closed = body.Arms(lift, MeetingTurn(lift)).Head(6f);
        var clip = new SpectatorClip(name, beat * claps, looping: true).Key(0f, open);
        for (var i = 0; i < claps; i++)
        {
            clip.Key((i + 0.45f) * beat, closed, Ease.Gather);
            if (i + 1 < claps)
            {
                clip.Key((i + 1f) * beat, open, Ease.Snap);
            }
        }

        return clip.Build(Ease.Snap);
    }

    /// <summary>How far the arms turn in for the hands to meet in front, at a lift of the arms.</summary>
    private static float MeetingTurn(float lift)
    {
        // The shoulders sit 0.2 out and a hand is about 0.05 across: the hands meet 0.15 in from the shoulders.
        var reach = SpectatorSkeleton.ArmLength * MathF.Sin(lift * (MathF.PI / 180f));
        return MathF.Asin(Math.Clamp(0.155f / reach, 0f, 1f)) * (180f / MathF.PI);
    }
}
