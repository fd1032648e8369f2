/*
 * Checks the timing of a single spectator's reactions: the delay, the replacement of a pending
 * request and the return to idle. xUnit makes a new instance for each test, so the constructor
 * gives every case its own scene with the opening change already over. The controls stay disabled,
 * which holds back the controller's periodic changes and leaves the test's own requests as the
 * only ones.
 */
using RingBrawl.Crowd;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Crowd;

public sealed class SpectatorTests
{
    private readonly CrowdScene _crowd;
    private readonly Spectator _spectator;

    public SpectatorTests()
    {
        _crowd = CrowdScene.Create(1, seed: 2);

        // The opening change of the crowd is over before each case.
        _crowd.Run(1.1f);
        _spectator = _crowd.Spectators[0];
    }

    [Fact]
    public void A_reaction_shows_after_its_delay_and_replaces_the_one_before()
    {
        _spectator.SetAnimState("Joy", 0.5f);
        _crowd.Run(0.4f);
        // Only Joy is ruled out, since the opening reaction may still show until the new one
        // replaces it.
        Assert.DoesNotContain("Joy", CrowdScene.Showing(_spectator));

        _crowd.Run(0.2f);
        Assert.Equal(["Joy"], CrowdScene.Showing(_spectator));
        Assert.Equal("Joy", _spectator.CurrentAnimState);
        Assert.False(_spectator.IsChanging);
    }

    [Fact]
    public void A_new_request_drops_the_pending_one()
    {
        _spectator.SetAnimState("Joy", 0.5f);
        _spectator.SetAnimState("Sneer", 1f);
        // Between the two delays: Joy would have appeared at 0.5 s if its request had survived,
        // and Sneer is not due until 1 s.
        _crowd.Run(0.7f);
        Assert.DoesNotContain("Joy", CrowdScene.Showing(_spectator));

        _crowd.Run(0.4f);
        Assert.Equal(["Sneer"], CrowdScene.Showing(_spectator));
    }

    [Fact]
    public void Choosing_the_same_reaction_again_keeps_it_showing()
    {
        _spectator.SetAnimState("Joy", 0f);
        _crowd.Run(0.1f);
        _spectator.SetAnimState("Joy", 0f);
        _crowd.Run(0.1f);

        // Replacing a reaction switches the old parameter off. When old and new are the same name,
        // that must not leave Joy switched off.
        Assert.Equal(["Joy"], CrowdScene.Showing(_spectator));
    }

    [Fact]
    public void Idle_clears_the_reaction_at_once_and_cancels_a_pending_one()
    {
        _spectator.SetAnimState("Joy", 0f);
        _crowd.Run(0.1f);
        _spectator.SetAnimState("Sneer", 0.5f);

        _spectator.SetAnimState(Spectator.IdleState, 5f);

        // No frame has run since the request, so idle acts inside the call and its 5 s delay has
        // no effect.
        Assert.Empty(CrowdScene.Showing(_spectator));
        Assert.False(_spectator.IsChanging);
        _crowd.Run(1f);
        Assert.Empty(CrowdScene.Showing(_spectator));
        // Idle clears the parameters but leaves the name of the last reaction in place.
        Assert.Equal("Joy", _spectator.CurrentAnimState);
    }
}
