using RingBrawl.Combat;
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

    private int _number;
    private int _level;
    private float _start;
    private float? _released;
    private float? _death;
    private bool _victory;
    private long _frames;
    private float _bestCombo;
    private CombatManager? _watched;
    private DamageMultiplier? _combo;

    /// <summary>Starts watching a bout on the level that is loaded now.</summary>
    public void Begin(Engine engine, int number)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _number = number;
        _level = LevelSettings.Level;
        _start = engine.Time.GameTime;
        _released = null;
        _death = null;
        _victory = false;
        _frames = 0;
        _bestCombo = 1f;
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
        if (_released is null && player.Phase == AutoPlayerPhase.Fighting)
        {
            _released = now;
        }

        var combat = CombatManager.Instance;
        if (_death is null && combat is not null && (combat.Player.IsDead || combat.Enemy.IsDead))
        {
            _death = now;
            _victory = combat.Enemy.IsDead;
        }

        WatchCombo(combat);
        if (_death is { } died && now - died >= AftermathSeconds)
        {
            return new BoutResult(_number, true, _victory, _level, died - (_released ?? died), _frames, _bestCombo);
        }

        return now - _start > MaxBoutSeconds
            ? new BoutResult(_number, false, false, _level, now - (_released ?? _start), _frames, _bestCombo)
            : null;
    }

    /// <summary>The combo is the one the player's punches build on the enemy; a death leaves it at its last value.</summary>
    private void WatchCombo(CombatManager? combat)
    {
        if (combat is null)
        {
            return;
        }

        if (!ReferenceEquals(combat, _watched))
        {
            _watched = combat;
            _combo = combat.Enemy.SceneObject.GetComponent<DamageMultiplier>();
        }

        if (_combo is not null && _combo.Multiplier > _bestCombo)
        {
            _bestCombo = _combo.Multiplier;
        }
    }
}
