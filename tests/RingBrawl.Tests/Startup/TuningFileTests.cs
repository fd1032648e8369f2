using System.Reflection;
using RingBrawl.Content.Arena;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Startup;

public sealed class TuningFileTests
{
    public TuningFileTests()
    {
        GameStatics.Reset();
        SaveAndLoadManager.Store = new MemoryStore();
    }

    [Fact]
    public void The_shipped_file_sets_every_field_of_every_loader()
    {
        var tuning = TuningFile.LoadShipped();

        var missing = SettingsLoaders.Types
            .SelectMany(loader => DesignerFieldsOf(loader).Select(field => (Loader: loader.Name, Field: field)))
            .Where(entry => !tuning.Contains(entry.Loader, entry.Field))
            .Select(entry => $"{entry.Loader}.{entry.Field}");
        Assert.Empty(missing);
    }

    [Fact]
    public void The_shipped_values_reach_the_loaders_of_the_arena()
    {
        var tuning = TuningFile.LoadShipped();
        var engine = TestScenes.Load(scene => SceneLogicBuilder.Build(scene, tuning));
        var settings = engine.ActiveScene!.Find("Settings")!;
        var loaders = Enumerable.Range(0, settings.ComponentCount).Select(settings.GetComponentAt).ToDictionary(loader => loader.GetType().Name);

        Assert.All(tuning.Values, value => Assert.Equal(value.Value, DesignerFields.Get(loaders[value.Loader], value.Field)));
        Assert.Equal(tuning.Values.Single(value => value.Field == "_lowerDelay").Value, CameraSettings.LowerDelay);
    }

    [Fact]
    public void Fields_the_file_leaves_out_keep_the_loader_defaults()
    {
        var tuning = TuningFile.Parse("""
            // Only one field is tuned.
            {
              "DamageMultSettingsLoader": { "_punchesToIncrease": 5, },
            }
            """);
        var loader = new DamageMultSettingsLoader();

        tuning.ApplyTo(loader);

        Assert.Equal(5, DesignerFields.Get(loader, "_punchesToIncrease"));
        Assert.Equal(3f, DesignerFields.Get(loader, "_maxMultiplier"));
    }

    [Fact]
    public void Whole_numbers_are_taken_for_number_fields_and_colours_as_four_channels()
    {
        var tuning = TuningFile.Parse("""{ "DamageMultSettingsLoader": { "_maxMultiplier": 4, "_lastColor": [1, 0.5, 0, 1] } }""");
        var loader = new DamageMultSettingsLoader();

        tuning.ApplyTo(loader);

        Assert.Equal(4f, DesignerFields.Get(loader, "_maxMultiplier"));
        Assert.Equal(new Rgba(1f, 0.5f, 0f, 1f), DesignerFields.Get(loader, "_lastColor"));
    }

    [Theory]
    [InlineData(
        "{\n  \"FighterSettingsLoader\": {\n    \"_autoAttackAngle\": \"far\"\n  }\n}",
        "tuning.json:3:25: FighterSettingsLoader._autoAttackAngle must be a number, found \"far\".")]
    [InlineData(
        "{ \"FighterSettingsLoader\": { \"_maxHealth\": 3.5 } }",
        "tuning.json:1:44: FighterSettingsLoader._maxHealth must be a whole number, found 3.5.")]
    [InlineData(
        "{ \"FighterSettingsLoader\": { \"_maxHealth\": 1e12 } }",
        "tuning.json:1:44: FighterSettingsLoader._maxHealth must be a whole number, found 1e12.")]
    [InlineData(
        "{ \"CameraSettingsLoader\": { \"_lowerDelay\": 1e39 } }",
        "tuning.json:1:44: CameraSettingsLoader._lowerDelay must be a number, found 1e39.")]
    [InlineData(
        "{ \"KickbackingSettingsLoader\": { \"_kickbackInCharging\": 1 } }",
        "tuning.json:1:57: KickbackingSettingsLoader._kickbackInCharging must be true or false, found 1.")]
    [InlineData(
        "{ \"CameraSettingsLoader\": { \"_lowerDelay\": null } }",
        "tuning.json:1:44: CameraSettingsLoader._lowerDelay must be a number, found null.")]
    [InlineData(
        "{ \"DamageMultSettingsLoader\": { \"_lastColor\": [1, 0, 0] } }",
        "tuning.json:1:47: DamageMultSettingsLoader._lastColor must be a colour of 4 numbers from 0 to 1 [red, green, blue, alpha], found 3 numbers.")]
    [InlineData(
        "{ \"DamageMultSettingsLoader\": { \"_lastColor\": [1, 0, 0, 1, 1] } }",
        "tuning.json:1:47: DamageMultSettingsLoader._lastColor must be a colour of 4 numbers from 0 to 1 [red, green, blue, alpha], found 5 numbers.")]
    [InlineData(
        "{ \"DamageMultSettingsLoader\": { \"_lastColor\": \"red\" } }",
        "tuning.json:1:47: DamageMultSettingsLoader._lastColor must be a colour of 4 numbers from 0 to 1 [red, green, blue, alpha], found \"red\".")]
    [InlineData(
        "{ \"DamageMultSettingsLoader\": { \"_lastColor\": [255, 0, 0, 255] } }",
        "tuning.json:1:48: DamageMultSettingsLoader._lastColor[0] must be a number from 0 to 1, found 255.")]
    [InlineData(
        "{ \"DamageMultSettingsLoader\": { \"_lastColor\": [1, \"0\", 0, 1] } }",
        "tuning.json:1:51: DamageMultSettingsLoader._lastColor[1] must be a number from 0 to 1, found \"0\".")]
    public void A_value_of_the_wrong_type_names_the_field_and_where_it_is(string json, string message) =>
        Assert.Equal(message, Assert.Throws<TuningFileException>(() => TuningFile.Parse(json)).Message);

    [Theory]
    [InlineData(
        "{\n  \"CameraLoader\": {}\n}",
        "tuning.json:2:3: unknown loader \"CameraLoader\"; the loaders are CameraSettingsLoader, DamageMultSettingsLoader, EnemySettingsLoader, FighterSettingsLoader, KickbackingSettingsLoader, LevelSettingsLoader, PlayerSettingsLoader, RagdollSettingsLoader, UISettingsLoader, BalanceFormulasLoader.")]
    [InlineData(
        "{\n  \"FighterSettingsLoader\": {\n    \"_attackRange\": 2\n  }\n}",
        "tuning.json:3:5: FighterSettingsLoader has no field \"_attackRange\".")]
    [InlineData(
        "{ \"FighterSettingsLoader\": { \"maxHealth\": 2 } }",
        "tuning.json:1:30: FighterSettingsLoader has no field \"maxHealth\".")]
    [InlineData(
        "{ \"FighterSettingsLoader\": { \"_maxHealth\": 2, \"_maxHealth\": 3 } }",
        "tuning.json:1:47: FighterSettingsLoader._maxHealth is set twice.")]
    [InlineData(
        "{ \"UISettingsLoader\": {}, \"UISettingsLoader\": {} }",
        "tuning.json:1:27: UISettingsLoader appears twice.")]
    [InlineData(
        "{ \"UISettingsLoader\": 3 }",
        "tuning.json:1:23: UISettingsLoader must be an object of its fields, found 3.")]
    [InlineData(
        "// nothing but a comment\n[]",
        "tuning.json:2:1: the file must be one object with an entry per loader, found an array.")]
    public void A_name_or_shape_the_game_does_not_know_is_reported_where_it_is(string json, string message) =>
        Assert.Equal(message, Assert.Throws<TuningFileException>(() => TuningFile.Parse(json)).Message);

    [Theory]
    [InlineData(
        "{\n  \"CameraSettingsLoader\": {\n    \"_lowerDelay\": ,\n  }\n}",
        "tuning.json:3:20: the file is not valid JSON in CameraSettingsLoader._lowerDelay: ")]
    [InlineData(
        "{\n  \"CameraSettingsLoader\": {\n    \"_lowerDelay\": 1\n  \n}",
        "tuning.json:5:2: the file is not valid JSON in CameraSettingsLoader: ")]
    [InlineData(
        "// nothing but a comment\n",
        "tuning.json:2:1: the file is not valid JSON: ")]
    [InlineData(
        "{ \"CameraSettingsLoader\": {} } x",
        "tuning.json:1:32: the file is not valid JSON: ")]
    public void Malformed_json_is_reported_with_its_position_and_the_field_being_read(string json, string start)
    {
        var message = Assert.Throws<TuningFileException>(() => TuningFile.Parse(json)).Message;

        Assert.StartsWith(start, message, StringComparison.Ordinal);
        Assert.DoesNotContain("LineNumber", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_by_name()
    {
        var path = Path.Combine(Path.GetTempPath(), $"missing-{Guid.NewGuid():N}", "tuning.json");

        var error = Assert.Throws<TuningFileException>(() => TuningFile.Load(path));

        Assert.StartsWith("tuning.json: cannot be read", error.Message, StringComparison.Ordinal);
    }

    private static IEnumerable<string> DesignerFieldsOf(Type loader) =>
        loader.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(field => field.Name.StartsWith('_'))
            .Select(field => field.Name);
}
