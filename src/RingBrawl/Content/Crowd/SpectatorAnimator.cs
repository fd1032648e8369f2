using RingBrawl.Platform.Animation;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// The spectators' controller: a bool and a state for every reaction. Setting a reaction's bool moves to its
/// state from wherever the spectator is; clearing it sits the spectator back down. The rush runs once and
/// turns into jumping at the ring.
/// </summary>
public static class SpectatorAnimator
{
    public const string SitState = "Sit";

    private const float IntoReactionFade = 0.35f;
    private const float BackToSeatFade = 0.45f;

    /// <param name="edge">How far ahead of a seat the tier's edge is, for the rush.</param>
    /// <param name="drop">How far a front-row seat is above the hall floor, for the rush.</param>
    /// <param name="runTo">How far ahead of a front-row seat the rush stops.</param>
    public static AnimatorDefinition Create(float edge, float drop, float runTo)
    {
        var definition = new AnimatorDefinition("Spectator");
        foreach (var reaction in CrowdReactions.All)
        {
            definition.AddBool(reaction);
        }

        definition.AddState(SitState, SeatedClips.Sit());
        definition.AddState(CrowdReactions.Clap, SeatedClips.Clap());
        definition.AddState(CrowdReactions.Lean, SeatedClips.Lean());
        definition.AddState(CrowdReactions.Sulk, SeatedClips.Sulk());
        definition.AddState(CrowdReactions.Stand, StandingClips.Stand());
        definition.AddState(CrowdReactions.Cheer, StandingClips.Cheer());
        definition.AddState(CrowdReactions.Applaud, StandingClips.Applaud());
        definition.AddState(CrowdReactions.Wave, StandingClips.Wave());
        definition.AddState(CrowdReactions.Boo, StandingClips.Boo());
        definition.AddState(CrowdReactions.ShakeFist, StandingClips.ShakeFist());
        definition.AddState(CrowdReactions.Rush, RushClips.Rush(edge, drop, runTo));
        definition.AddState(RushClips.RushCheerState, RushClips.RushCheer(drop, runTo));
        definition.DefaultState = SitState;

        foreach (var state in definition.States)
        {
            AddWaysOut(definition, state.Name);
        }

        definition.AddTransition(CrowdReactions.Rush, RushClips.RushCheerState).AtExitTime(1f).WithFade(0.25f);
        return definition;
    }

    /// <summary>
    /// From a state to every other reaction whose bool is set, then, for a reaction's own state, back to the
    /// seat once its bool is cleared. The new reaction comes first: a spectator switching reactions goes straight
    /// to the new one instead of sitting down for a frame.
    /// </summary>
    private static void AddWaysOut(AnimatorDefinition definition, string state)
    {
        var own = state == RushClips.RushCheerState ? CrowdReactions.Rush : state;
        foreach (var reaction in CrowdReactions.All)
        {
            if (reaction != own)
            {
                definition.AddTransition(state, reaction).When(reaction, true).WithFade(IntoReactionFade);
            }
        }

        if (state != SitState)
        {
            definition.AddTransition(state, SitState).When(own, false).WithFade(BackToSeatFade);
        }
    }
}
