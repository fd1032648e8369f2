namespace RingBrawl.Platform.Effects;

/// <summary>
/// A number of particles emitted at once when the effect's cycle passes <see cref="Time"/>. A class, so that
/// the game can change a burst in place ("burst 0 of the emission") while the effect plays.
/// </summary>
public sealed class ParticleBurst
{
    private int _count;

    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
    }

    /// <summary>Seconds into each cycle; a burst fires when 0 &lt;= Time &lt; the effect's duration.</summary>
    public float Time { get; set; }

    public int Count
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _count = value;
        }
    }
}
