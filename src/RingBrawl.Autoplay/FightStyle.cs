namespace RingBrawl.Autoplay;

/// <summary>How the scripted player fights once the bout has begun.</summary>
public enum FightStyle
{
    /// <summary>
    /// As a person who has played a while: trades in reach, steps back for a breath now and then, reads most of
    /// the special attacks in time (<see cref="AttackReading.Person"/>) and sometimes hangs back after one.
    /// </summary>
    Person,

    /// <summary>Walks in and holds the drag there for the whole bout; it never steps out of anything.</summary>
    Walker,

    /// <summary>
    /// As the game rewards: stays in and trades, keeps punching through a charge for as long as it can still get
    /// clear of the blow, steps out of every blow it can get clear of and is back in for the enemy's tired pause
    /// (<see cref="AttackReading.Expert"/>).
    /// </summary>
    Expert,
}
