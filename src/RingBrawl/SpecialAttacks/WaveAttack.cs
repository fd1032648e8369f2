namespace RingBrawl.SpecialAttacks;

/// <summary>
/// A single blast that rolls out in a fan: its blast and its ground effect emit in a cone as wide as the
/// attack's angle. Charge, release and preview are those of the single area blast.
/// </summary>
public sealed class WaveAttack : AOESingleAttack
{
    public override void LateStart()
    {
        base.LateStart();

        // The emitter's cone angle is the half opening, so the particles fan out over the full angle.
        if (_mainEffect is not null && _boundMainEffectWithValues)
        {
            _mainEffect.ConeAngle = _attackAngle * 0.5f;
        }

        if (_previewEffect is not null && _boundPreviewEffectWithValues)
        {
            _previewEffect.ConeAngle = _attackAngle * 0.5f;
        }
    }
}
