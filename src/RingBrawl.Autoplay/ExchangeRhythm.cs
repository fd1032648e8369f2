using RingBrawl.Combat;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Autoplay;

/// <summary>
/// A person does not stand in an exchange for ever: after some seconds of trading punches the scripted player
/// steps back out of reach for a moment to catch a breath, then walks back in. Those moments are when an
/// enemy that is not busy punching finds the time for a special attack.
/// </summary>
public sealed class ExchangeRhythm
{
    private const float ShortestExchange = 5f;
    private const float LongestExchange = 8f;
    private const float ShortestBreather = 0.6f;
    private const float LongestBreather = 1f;

    private readonly RandomSource _random;
    private float _traded;
    private float _exchangeLength;
    private float _breather;

    public ExchangeRhythm(RandomSource random)
    {
        _random = random;
        Restart();
    }

    public void Restart()
    {
        _traded = 0f;
        _breather = 0f;
        _exchangeLength = _random.Range(ShortestExchange, LongestExchange);
    }

    /// <summary>Counts the time the player trades; true while it should be stepping back out of reach.</summary>
    public bool SteppingOut(PlayerFighter player, float frameTime)
    {
        if (_breather > 0f)
        {
            _breather -= frameTime;
            return _breather > 0f;
        }

        if (player.IsAutoAttacking)
        {
            _traded += frameTime;
        }

        if (_traded < _exchangeLength)
        {
            return false;
        }

        _traded = 0f;
        _exchangeLength = _random.Range(ShortestExchange, LongestExchange);
        _breather = _random.Range(ShortestBreather, LongestBreather);
        return true;
    }
}
