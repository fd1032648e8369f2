using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Platform.Timing;
using RingBrawl.Startup;

namespace RingBrawl.Audio;

/// <summary>
/// Decides what is heard: listens on the three hubs and asks the engine for a sound for each event a player
/// should hear, and sets how loud the crowd is. Blows come with a little spread of pitch and loudness, drawn
/// from a random source of its own (seeded from the run's seed), so that a flurry does not drone and the
/// fight's own chances are left exactly as they were.
/// </summary>
public sealed class SoundCueListener : Component
{
    /// <summary>How far a blow's pitch may stray either way from its sample's, as a fraction.</summary>
    public const float PitchSpread = 0.08f;

    /// <summary>How much quieter than its sample a blow may come out, as a fraction.</summary>
    public const float VolumeSpread = 0.15f;

    /// <summary>A counting coins panel ticks this often.</summary>
    public const float CoinTickInterval = 0.06f;

    /// <summary>
    /// Seconds from the end of a bout to its sting: the finishing blow and the crowd's first roar are heard
    /// first, and the outcome is raised inside the blow's own handling, before the blow is.
    /// </summary>
    public const float StingDelay = 0.7f;

    private const int SeedSalt = 0x50554e43;

    private RandomSource _chance = new(SeedSalt);
    private CrowdExcitement _crowd = new();
    private TaskHandle _coinTicks;
    private readonly DelayedCalls<GameSound> _stings;
    private readonly RoutinePool<CoinTicking> _coinTickers;
    private DamageMultiplier? _combo;
    private float _lastMultiplier;

    public SoundCueListener()
    {
        _stings = new DelayedCalls<GameSound>("sting", sound => Play(sound));
        _coinTickers = new RoutinePool<CoinTicking>(() => new CoinTicking(this));
    }

    /// <summary>
    /// A button went down under a finger or the keys. Buttons announce nothing on the hubs, so they ask for
    /// their sound here, where every other choice of sound is made.
    /// </summary>
    public static void ButtonPressed(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Audio.Play((int)GameSound.ButtonPress);
    }

    /// <summary>The crowd's mood, which the bed of noise follows.</summary>
    public CrowdExcitement Crowd => _crowd;

    protected override void OnSceneStart()
    {
        _chance = new RandomSource(Random.Seed ^ SeedSalt);
        _crowd = new CrowdExcitement();

        // The combo announces nothing on the hubs; its value is watched instead, once a frame.
        _combo = Engine.FindFirstActive<DamageMultiplier>();
        _lastMultiplier = _combo?.Multiplier ?? 0f;

        var combat = CombatEventsManager.Instance;
        combat.OnDamageDealing += Hit;
        combat.OnLethalDamageDealing += FinishingHit;
        combat.OnKnockingDown += KnockedDown;
        combat.OnDrawPreviewEnable += SpecialCharging;
        combat.OnDrawPreviewDisable += SpecialReleased;
        combat.OnRotationAcceleration += PullBegins;

        var states = StatesEventsManager.Instance;
        states.OnMatchStarterFinish += BoutBegins;
        states.OnVictory += Victory;
        states.OnDefeat += Defeat;

        UIEventsManager.Instance.OnCoinsContinuousValidating += CoinsCounting;
    }

    protected override void OnFrame()
    {
        if (_combo is not null && _combo.Multiplier != _lastMultiplier)
        {
            if (_combo.Multiplier > _lastMultiplier)
            {
                ComboSteppedUp(_combo.Multiplier);
            }

            _lastMultiplier = _combo.Multiplier;
        }

        _crowd.Advance(Time.UnscaledFrameTime, GameStates.Paused);
        Engine.Audio.AmbienceLevel = _crowd.Level;
    }

    /// <summary>Each step up sounds higher, up to half an octave at the top of the combo.</summary>
    private void ComboSteppedUp(float multiplier)
    {
        var range = DamageMultSettings.MaxMultiplier - 1f;
        var climb = range > 0f ? Math.Clamp((multiplier - 1f) / range, 0f, 1f) : 0f;
        Play(GameSound.ComboStep, 1f + (0.5f * climb));
        _crowd.Stir();
    }

    private void Hit(ICombatant victim, int damage)
    {
        Blow(victim is EnemyFighter ? GameSound.PlayerPunch : GameSound.EnemyPunch);
        _crowd.Blow(damage > 0 && victim.MaxHealth > 0 ? (float)damage / victim.MaxHealth : 0f);
    }

    private void FinishingHit(ICombatant victim, int damage)
    {
        Play(GameSound.FinishingBlow);
        _crowd.Roar();
    }

    private void KnockedDown(float force, float delay)
    {
        Play(GameSound.Knockdown);
        _crowd.Roar();
    }

    private void SpecialCharging(IAttackArea attack)
    {
        Play(GameSound.SpecialCharge);
        _crowd.Stir();
    }

    private void SpecialReleased(IAttackArea attack) => Play(GameSound.SpecialRelease);

    private void PullBegins()
    {
        Play(GameSound.Pull);
        _crowd.Stir();
    }

    private void BoutBegins()
    {
        Play(GameSound.Bell);
        _crowd.BoutBegins();
    }

    private void Victory()
    {
        Play(GameSound.Cheer);
        StartTask(_stings.After(Wait.ForRealTime(StingDelay), GameSound.VictorySting));
        _crowd.Ends(cheering: true);
    }

    private void Defeat()
    {
        Play(GameSound.Boo);
        StartTask(_stings.After(Wait.ForRealTime(StingDelay), GameSound.DefeatSting));
        _crowd.Ends(cheering: false);
    }

    private void CoinsCounting(int finalCount, int startCount, UiText counter)
    {
        StopTask(_coinTicks);
        _coinTicks = finalCount == startCount ? default : StartTask(_coinTickers.Next().For(finalCount > startCount));
    }

    private void Blow(GameSound sound) =>
        Play(sound, 1f + _chance.Range(-PitchSpread, PitchSpread), 1f - _chance.Range(0f, VolumeSpread));

    private void Play(GameSound sound, float pitch = 1f, float volume = 1f) => Engine.Audio.Play((int)sound, pitch, volume);

    /// <summary>
    /// Ticks for as long as the interface counts: a count always takes 1 / speed seconds, whatever the
    /// distance (see the interface animator). Rising coins tick upwards in pitch, falling ones downwards.
    /// </summary>
    private sealed class CoinTicking(SoundCueListener listener) : FrameRoutine("coin ticks")
    {
        private bool _rising;
        private float _duration;
        private float _elapsed;

        public CoinTicking For(bool rising)
        {
            _rising = rising;
            return this;
        }

        protected override void OnStart()
        {
            var speed = UISettings.CoinsCounterSpeed;
            _duration = speed > 0f ? 1f / speed : 0f;
            _elapsed = -CoinTickInterval;
        }

        protected override Wait Step()
        {
            _elapsed += CoinTickInterval;
            if (!(_elapsed < _duration))
            {
                listener._coinTicks = default;
                return Wait.Done;
            }

            var progress = _elapsed / _duration;
            listener.Play(GameSound.CoinTick, _rising ? 1f + (0.5f * progress) : 1.2f - (0.3f * progress));
            return Wait.ForRealTime(CoinTickInterval);
        }
    }
}
