using RingBrawl.Startup;

namespace RingBrawl.Hud;

/// <summary>
/// A fighter's health bar. So far it is only the type that the interface hub passes with a health change;
/// the bar's value, trail and drawing come with the heads-up display.
/// </summary>
public class HealthBar : MonoCustom
{
}
