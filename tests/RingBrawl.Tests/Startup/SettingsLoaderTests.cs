/*
 * Checks how the loader components of a scene copy their fields into the settings records that the
 * game reads. The constructor fills the records with sentinels and installs an empty store, then
 * each test builds a scene on the same engine and reads the records afterwards. One test covers
 * the defaults, one gives the fields values from generated JSON, and one covers the phase in which
 * the balance coefficients arrive. The helpers at the end pair a loader and its fields with the
 * record and fields they are copied to.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly Engine _engine = new();

    public SettingsLoaderTests()
    {
        var state = GameState.Of(_engine);
        // Several expected defaults are 0 or false, which an unwritten field would hold as well.
        // The sentinels tell a copied 0 from a field that no loader wrote.
        SettingsRecords.FillWithSentinels(state);
        // With nothing saved, the level that the scene continues from is 1, as the Level row
        // expects.
        state.Store = new MemoryStore();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The first item labels the row. The second is a function rather than a value, because the
    /// record must be read after the scene has loaded, not when the rows are made.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Defaults => new()
    {
        { "CameraRaiseSpeed", () => CameraSettings.CameraRaiseSpeed, 0.1f },
        { "AxisRaiseSpeed", () => CameraSettings.AxisRaiseSpeed, 0.1f },
        { "CameraLowerSpeed", () => CameraSettings.CameraLowerSpeed, 0.1f },
        { "AxisLowerSpeed", () => CameraSettings.AxisLowerSpeed, 0.1f },
        { "LowerDelay", () => CameraSettings.LowerDelay, 0f },
        { "MaxMultiplier", () => DamageMultSettings.MaxMultiplier, 3f },
        { "PunchesToIncrease", () => DamageMultSettings.PunchesToIncrease, 2 },
        { "DelayToStartDecreasing", () => DamageMultSettings.DelayToStartDecreasing, 4f },
        { "DelayToDecrease", () => DamageMultSettings.DelayToDecrease, 0.7f },
        { "MultiplierStep", () => DamageMultSettings.MultiplierStep, 0.1f },
        { "ShakingThreshold", () => DamageMultSettings.ShakingThreshold, 0.65f },
        { "SecondColor", () => DamageMultSettings.SecondColor, default(Rgba) },
        { "FirstLevelHealth", () => EnemySettings.FirstLevelHealth, 0 },
        { "MaxHealth", () => FighterSettings.MaxHealth, 0 },
        { "KickbackInCharging", () => KickbackingSettings.KickbackInCharging, false },
        { "KickbackInAttacking", () => KickbackingSettings.KickbackInAttacking, false },
        { "ReturnSpeed", () => KickbackingSettings.ReturnSpeed, 4f },
        { "KickbackingDepth", () => KickbackingSettings.KickbackingDepth, 2f },
        { "Level (continues an empty store)", () => LevelSettings.Level, 1 },
        { "BaseReward", () => LevelSettings.BaseReward, 0 },
        { "InfiniteCoins", () => PlayerGameSettings.InfiniteCoins, false },
        { "LiftForce", () => RagdollSettings.LiftForce, 3f },
        { "LiftHeightThreshold", () => RagdollSettings.LiftHeightThreshold, 1f },
        { "BonesPlacingSpeed", () => RagdollSettings.BonesPlacingSpeed, 4f },
        { "HealthTrailDelay", () => UISettings.HealthTrailDelay, 0f },
        { "MessageLifetime", () => UISettings.MessageLifetime, 1.5f },
        { "MessageSpeed", () => UISettings.MessageSpeed, 5f },
        { "LifetimeFadingThreshold", () => UISettings.LifetimeFadingThreshold, 0.5f },
        { "RandomOffsetStartPosition", () => UISettings.RandomOffsetStartPosition, 1f },
        { "RandomOffsetFinalPosition", () => UISettings.RandomOffsetFinalPosition, 2f },
        { "PlayerPowHP", () => BalanceFormulas.PlayerPowHP, 2f },
        { "PlayerMultHP", () => BalanceFormulas.PlayerMultHP, 5f },
        { "PlayerPowDMG", () => BalanceFormulas.PlayerPowDMG, 2f },
        { "PlayerMultDMG", () => BalanceFormulas.PlayerMultDMG, 5f },
        { "PlayerMultDMG2", () => BalanceFormulas.PlayerMultDMG2, 3f },
        { "PlayerDivDMG", () => BalanceFormulas.PlayerDivDMG, 30f },
        { "EnemyPowHP", () => BalanceFormulas.EnemyPowHP, 2f },
        { "EnemyMultHP", () => BalanceFormulas.EnemyMultHP, 5f },
        { "EnemyMultHP2", () => BalanceFormulas.EnemyMultHP2, 3f },
        { "EnemyPowDMG", () => BalanceFormulas.EnemyPowDMG, 2f },
        { "EnemyMultDMG", () => BalanceFormulas.EnemyMultDMG, 5f },
        { "EnemyDivDMG", () => BalanceFormulas.EnemyDivDMG, 7f },
        { "PowREW", () => BalanceFormulas.PowREW, 2f },
        { "MultREW", () => BalanceFormulas.MultREW, 7.9f },
        { "DefeatDivREW", () => BalanceFormulas.DefeatDivREW, 2f },
        { "PowUPG", () => BalanceFormulas.PowUPG, 2f },
        { "MultUPG", () => BalanceFormulas.MultUPG, 4f },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_loader_that_the_scene_sets_nothing_on_copies_its_defaults(string _, Func<object> read, object expected)
    {
        // The empty tuning file changes no loader field, so what reaches the records is what the
        // field initializers set, or zero where there is none.
        TestScenes.Load(_engine, scene => SceneLogicBuilder.Build(scene, TuningFile.Empty));

        Assert.Equal(expected, read());
    }

    [Fact]
    public void Every_loader_field_is_copied_into_its_own_record_field()
    {
        // A distinct value for every field shows a field copied to the wrong place or not at all.
        var (json, expected) = DistinctValuesForEveryField(GameState.Of(_engine));

        TestScenes.Load(_engine, scene => SceneLogicBuilder.Build(scene, TuningFile.Parse(json)));

        Assert.All(expected, entry => Assert.Equal(entry.Value, entry.Field.GetValue(entry.Record)));
        // Equal counts show that no record field lacks a loader field; the check above covers just
        // the fields that the loaders have.
        Assert.Equal(SettingsRecords.FieldsOf(GameState.Of(_engine)).Count(), expected.Count);
    }

    [Fact]
    public void The_balance_coefficients_are_copied_in_the_late_awake_after_every_early_awake()
    {
        // A known value in place of the sentinel, so that the probe can tell "not copied yet" (1)
        // from "copied" (7.9).
        BalanceFormulas.MultREW = 1f;
        var seenInEarlyAwake = new List<float>();
        var seenInEarlyStart = new List<float>();
        TestScenes.Load(_engine, scene => SceneLogicBuilder.Build(scene, TuningFile.Empty, s =>
        {
            var probe = s.CreateObject("Probe").AddComponent<PhaseRecorder>();
            probe.OnPhase = phase =>
            {
                if (phase == nameof(MonoCustom.EarlyAwake))
                {
                    seenInEarlyAwake.Add(BalanceFormulas.MultREW);
                    // Serves as the contrast: this record already holds its default of 3 in the
                    // same phase in which MultREW still reads 1.
                    seenInEarlyAwake.Add(DamageMultSettings.MaxMultiplier);
                }
                else if (phase == nameof(MonoCustom.EarlyStart))
                {
                    seenInEarlyStart.Add(BalanceFormulas.MultREW);
                }
            };
        }));

        Assert.Equal([1f, 3f], seenInEarlyAwake);
        Assert.Equal([7.9f], seenInEarlyStart);
    }

    /// <summary>
    /// Builds the JSON and the list of expected values in one pass, so the two cannot drift apart.
    /// The running index goes on from one loader to the next, which keeps numbers apart across
    /// loaders too.
    /// </summary>
    private static (string Json, List<(object Record, FieldInfo Field, object Value)> Expected) DistinctValuesForEveryField(GameState state)
    {
        var json = new StringBuilder("{\n");
        var expected = new List<(object, FieldInfo, object)>();
        var index = 0;
        foreach (var table in SettingsLoaders.Tables)
        {
            var loader = table.LoaderType;
            // Single throws when a loader has no record of the mapped name, so a new loader that
            // breaks the naming pattern must be added to RecordNameOf.
            var record = SettingsRecords.All.Single(property => property.Name == RecordNameOf(loader)).GetValue(state)!;
            json.Append(CultureInfo.InvariantCulture, $"  \"{loader.Name}\": {{\n");
            foreach (var field in loader.GetFields(BindingFlags.Instance | BindingFlags.NonPublic).Where(f => f.Name.StartsWith('_')))
            {
                index++;

                // Inside the field's range, which the file keeps to: a fraction of the way across, or past its start
                // (past 0 for a whole number, where a level below 0 would be a reset rather than a level).
                var range = table.Find(field.Name)?.Range;
                // For example, a minimum of -1 and index 7 give max(-1, 0) + 7 = 7, cut down to
                // the maximum if that is lower. A field without a range gets 0 here, which goes
                // unused unless the field is a number.
                var whole = range is null ? 0 : (int)Math.Min(Math.Max(range.Min, 0) + index, range.Max);
                // With a range of 0 to 1, index 40 gives 0 + 1 * 40 / 1000 = 0.04; with no upper
                // limit it gives 0 + 40 + 0.5 = 40.5. The half also shows whether a fraction
                // survives the copy.
                var single = range is null ? 0f : (float)(double.IsFinite(range.Max)
                    ? range.Min + ((range.Max - range.Min) * index / 1000.0)
                    : range.Min + index + 0.5);
                // The text and the expected value must be the same number once parsed, hence the
                // round-trip format "R" and the invariant decimal point. A colour carries the
                // index in its red channel: 7 becomes 0.07 in both.
                var (text, value) = field.FieldType switch
                {
                    var t when t == typeof(float) => (single.ToString("R", CultureInfo.InvariantCulture), (object)single),
                    var t when t == typeof(int) => (whole.ToString(CultureInfo.InvariantCulture), whole),
                    var t when t == typeof(bool) => ("true", true),
                    _ => ($"[0.{index:00}, 0.25, 0.5, 1]", new Rgba(index / 100f, 0.25f, 0.5f, 1f)),
                };
                json.Append(CultureInfo.InvariantCulture, $"    \"{field.Name}\": {text},\n");
                // A mapped name that the record does not have gives a null field here, and the
                // test then fails when it reads that entry.
                expected.Add((record, record.GetType().GetField(RecordFieldOf(loader, field.Name))!, value));
            }

            // The comma after the last loader may stay, since the parser accepts trailing commas.
            json.Append("  },\n");
        }

        return (json.Append('}').ToString(), expected);
    }

    /// <summary>
    /// Cuts "Loader" off the name, so CameraSettingsLoader gives CameraSettings.
    /// PlayerSettingsLoader does not follow that pattern and has its own arm.
    /// </summary>
    private static string RecordNameOf(Type loader) => loader.Name switch
    {
        "PlayerSettingsLoader" => "PlayerGameSettings",
        "BalanceFormulasLoader" => "BalanceFormulas",
        var name => name[..^"Loader".Length],
    };

    /// <summary>
    /// The arms are tried from the top, so the exceptions must stand before the last one, which
    /// matches any name. That one drops the underscore and raises the first letter: _maxMultiplier
    /// becomes MaxMultiplier. The prefix arms replace three characters, so a name such as _plPowHP
    /// becomes PlayerPowHP.
    /// </summary>
    private static string RecordFieldOf(Type loader, string field) => (loader.Name, field) switch
    {
        (_, "_defaultHealth") => "DefaultMaxHealth",
        ("EnemySettingsLoader", "_cooldown") => "SpecialAttacksCooldown",
        (_, "_defDivREW") => "DefeatDivREW",
        (_, var name) when name.StartsWith("_pl", StringComparison.Ordinal) => "Player" + name[3..],
        (_, var name) when name.StartsWith("_en", StringComparison.Ordinal) => "Enemy" + name[3..],
        (_, var name) => char.ToUpperInvariant(name[1]) + name[2..],
    };
}
