using System.Globalization;
using RingBrawl.Combat;
using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// What the next level of an upgrade gives, as its card says it ("700 → 780 HEALTH"): the player's value now,
/// as the fight holds it, and the value the upgrade gives at the next level, through the same formula and the
/// same limits. The damage is the base a blow is rolled around: reading it rolls nothing, so the card never
/// takes a number from the fight's random stream.
/// </summary>
public static class UpgradeGains
{
    public static string Health(PlayerFighter player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return Describe(player.MaxHealth, Fighter.LimitMaxHealth(BalanceFormulas.GetPlayerMaxHealth(player.HealthUpgradeRate + 1)), "HEALTH");
    }

    public static string Strength(PlayerFighter player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return Describe(player.BaseDamage, Fighter.LimitDamage(BalanceFormulas.GetPlayerDamage(player.DamageUpgradeRate + 1)), "DAMAGE");
    }

    public static string Describe(int now, int next, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"{now} → {next} {what}");
}
