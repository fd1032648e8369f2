using System.Numerics;
using System.Reflection;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Support;

/// <summary>Puts the game's process-wide flags, settings records, store and singletons into a known state between tests.</summary>
internal static class GameStatics
{
    /// <summary>
    /// Every static <c>Instance</c> of the game (the hubs, the combat manager, the camera handler and any that
    /// come later): a scene's singleton outlives its scene until the next one replaces it, so a test that
    /// forgets to build one would otherwise use the last test's.
    /// </summary>
    public static readonly PropertyInfo[] Singletons =
    [
        .. typeof(GameStates).Assembly.GetTypes()
            .Select(type => type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(property => property?.SetMethod is not null)
            .Select(property => property!),
    ];

    public static readonly Type[] SettingsRecords =
    [
        typeof(CameraSettings),
        typeof(DamageMultSettings),
        typeof(EnemySettings),
        typeof(FighterSettings),
        typeof(KickbackingSettings),
        typeof(LevelSettings),
        typeof(PlayerGameSettings),
        typeof(RagdollSettings),
        typeof(UISettings),
        typeof(BalanceFormulas),
    ];

    /// <summary>
    /// As at program start: every flag false, every settings field zero, no singleton, the store an empty one
    /// in memory (a test that used a store on disk may have closed it), the error log on standard error only
    /// and an analytics client that keeps no records.
    /// </summary>
    public static void Reset()
    {
        SetAll(0f, 0, false, default(Rgba));
        SaveAndLoadManager.Store = new InMemoryKeyValueStore();
        ErrorLog.Current = new ErrorLog();
        AnalyticsClient.Current = new AnalyticsClient(null, "test");
        foreach (var singleton in Singletons)
        {
            singleton.SetValue(null, null);
        }
    }

    /// <summary>Values no loader default uses, so a test can see which fields a loader really copied.</summary>
    public static void FillWithSentinels() => SetAll(-7f, -7, true, new Rgba(-7f, -7f, -7f, -7f));

    private static void SetAll(float number, int whole, bool flag, Rgba colour)
    {
        foreach (var type in SettingsRecords.Append(typeof(GameStates)))
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsLiteral || field.IsInitOnly)
                {
                    continue;
                }

                object value = field.FieldType switch
                {
                    var t when t == typeof(float) => number,
                    var t when t == typeof(int) => whole,
                    var t when t == typeof(bool) => flag,
                    var t when t == typeof(Rgba) => colour,
                    var t => throw new InvalidOperationException($"{type.Name}.{field.Name} has the unexpected type {t.Name}."),
                };
                field.SetValue(null, value);
            }
        }
    }
}
