using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Combat;

/// <summary>The spark at one fist: one burst of its effect, emitted at once when the punch lands.</summary>
public sealed class PunchEffect : Component
{
    private ParticleEffect _mainEffect = null!;
    private int _mainBurstCount;

    // Designer values: the content sets them where it adds the component.
    public required ParticleEffect MainEffect { set => _mainEffect = value; }

    /// <summary>Emits one burst's worth of particles now, whether the effect plays or not.</summary>
    public void EmitEffect() => _mainEffect.Emit(_mainBurstCount);

    // The designers size the spark by the effect's first burst; an effect without bursts stays dark.
    protected override void OnSceneStart() => _mainBurstCount = _mainEffect.Bursts.Count > 0 ? _mainEffect.Bursts[0].Count : 0;
}
