using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Startup;

namespace RingBrawl.Autoplay;

/// <summary>
/// Watches one scripted bout from the opening screen to the end of its aftermath and says how it went.
/// Frame-driven, so the headless runner and the window host share it.
/// </summary>
public sealed class BoutTracker
{
    // Long enough for any real bout; a bout that runs past it is reported unfinished instead of hanging.
    public const float MaxBoutSeconds = 600f;

    // The loser's fall is part of the bout: it is what the screenshots show.
    public const float AftermathSeconds = 2f;

    private readonly StatesEventsManager.MatchState _noteVictory;
    private readonly Action<float, float> _noteKnockdown;
    private int _number;
    private int _level;
    private float _start;
    private float _previous;
    private float _played;
    private bool _released;
    private float? _death;
    private bool _victory;
    private bool _crown;
    private bool _wearing;
    private int _crownsEarned;
    private int _specialAttacks;
    private int _knockdowns;
    private bool _attackUnderWay;
    private long _frames;
    private float _bestCombo;
    private CombatManager? _watched;
    private DamageMultiplier? _combo;

    public BoutTracker()
    {
        _noteVictory = NoteVictory;
        _noteKnockdown = NoteKnockdown;
    }

    /// <summary>Starts watching a bout on the level that is loaded now.</summary>
    public void Begin(Engine engine, int number)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _number = number;
        _level = LevelSettings.Level;
        _start = engine.Time.GameTime;
        _previous = _start;
        _played = 0f;
        _released = false;
        _death = null;
        _victory = false;
        _crown = false;

        // Taken as worn at first: the last bout's crown stays on the flag until the new level's start clears it,
        // and must not count here.
        _wearing = true;
        _crownsEarned = 0;
        _frames = 0;
        _bestCombo = 1f;
        _specialAttacks = 0;
        _knockdowns = 0;
        _attackUnderWay = false;
        _watched = null;
        _combo = null;
    }

    /// <summary>Call after each frame; gives the result once the bout is over (or has run too long), otherwise null.</summary>
    public BoutResult? AfterFrame(Engine engine, AutoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(player);
        _frames++;
        var now = engine.Time.GameTime;
        _released |= player.Phase == AutoPlayerPhase.Fighting;

        // Seconds of play: from the release of the controls to the death, less any time spent in the pause menu.
        if (_released && _death is null && !GameStates.Paused)
        {
            _played += now - _previous;
        }

        _previous = now;
        var combat = CombatManager.Instance;
        Watch(combat);
        CountCrowns();
        if (_death is null && combat is not null && (combat.Player.IsDead || combat.Enemy.IsDead))
        {
            _death = now;
            _victory = combat.Enemy.IsDead;
        }

        if (_death is { } died && now - died >= AftermathSeconds)
        {
            return Result(true, _played, combat);
        }

        return now - _start > MaxBoutSeconds ? Result(false, _played, combat) : null;
    }

    /// <summary>
    /// What the outcome saved is read back from the store, so the line shows what the player will really have:
    /// the reward is pending until the next level starts, and the coins include it.
    /// </summary>
    private BoutResult Result(bool finished, float playSeconds, CombatManager? combat)
    {
        var reward = SaveAndLoadManager.LoadAddCoins();
        var coins = PlayerFighter.Paid(SaveAndLoadManager.LoadCoins(), reward);
        var health = combat?.Player.HealthUpgradeRate ?? SaveAndLoadManager.LoadMaxHealthRate();
        var strength = combat?.Player.DamageUpgradeRate ?? SaveAndLoadManager.LoadStrengthRate();
        return new BoutResult(
            _number, finished, finished && _victory, _level, playSeconds, _frames, _bestCombo, reward, coins, health, strength, finished && _crown, _specialAttacks, _knockdowns, _crownsEarned);
    }

    // The crown's flag is read once a frame: a crown earned and knocked off within one frame was never seen.
    private void CountCrowns()
    {
        if (GameStates.HaveBonus && !_wearing)
        {
            _crownsEarned++;
        }

        _wearing = GameStates.HaveBonus;
    }

    /// <summary>
    /// Follows the bout's scene: its combo, and its victory, heard as the outcome hears it. The crown is read
    /// there because the killing blow may still bring one out after the victory has been paid without it. A
    /// special attack counts from the frame it is chosen; every knockdown the hub announces counts, one that
    /// lands on a player already lying too.
    /// </summary>
    private void Watch(CombatManager? combat)
    {
        if (combat is null)
        {
            return;
        }

        if (!ReferenceEquals(combat, _watched))
        {
            _watched = combat;
            _combo = combat.Enemy.SceneObject.GetComponent<DamageMultiplier>();
            StatesEventsManager.Instance.OnVictory += _noteVictory;
            CombatEventsManager.Instance.OnKnockingDown += _noteKnockdown;
        }

        var attackUnderWay = combat.Enemy.CurrentSpecialAttack is not null;
        if (attackUnderWay && !_attackUnderWay)
        {
            _specialAttacks++;
        }

        _attackUnderWay = attackUnderWay;

        if (_combo is not null && _combo.Multiplier > _bestCombo)
        {
            _bestCombo = _combo.Multiplier;
        }
    }

    private void NoteKnockdown(float force, float delay)
    {
        if (ReferenceEquals(CombatManager.Instance, _watched))
        {
            _knockdowns++;
        }
    }

    private void NoteVictory()
    {
        if (ReferenceEquals(CombatManager.Instance, _watched))
        {
            _crown = GameStates.HaveBonus;
        }
    }
}
