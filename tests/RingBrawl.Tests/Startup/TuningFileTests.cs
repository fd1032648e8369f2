/*
 * Covers the tuning file from its JSON text to the loader fields, and the messages given when the
 * text is wrong. TuningFile.Parse takes text or bytes and accepts a file that sets few fields,
 * while TuningFile.Load reads from disk and also demands the fields that have no default. ApplyTo,
 * or a scene built with the file, then writes the values into loaders, and Read gets them back
 * through the same tuning tables. The error tests compare whole messages where they can, so
 * wording, line and column are part of what is fixed here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Startup;

public sealed class TuningFileTests : IDisposable
{
    private readonly Engine _engine = new();

    /// <summary>
    /// 26 letters and 14 more make 40, the length at which a quoted value is cut in a message. The
    /// strings are constants because attribute arguments have to be.
    /// </summary>
    private const string Forty = "abcdefghijklmnopqrstuvwxyzabcdefghijklmn";
    private const string Ninety = Forty + Forty + "abcdefghij";
    private const string FortyDigits = "1234567890123456789012345678901234567890";
    private const string NinetyDigits = FortyDigits + FortyDigits + "1234567890";

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_shipped_file_sets_every_field_of_every_loader()
    {
        var tuning = TuningFile.LoadShipped();

        // Compares two independent sources: the fields that reflection finds on the loader types,
        // and the names that the file sets. A field added to a loader but not to the shipped file
        // is listed by name.
        var missing = SettingsLoaders.Tables
            .SelectMany(loader => DesignerFieldsOf(loader.LoaderType).Select(field => (Loader: loader.LoaderName, Field: field)))
            .Where(entry => !tuning.Contains(entry.Loader, entry.Field))
            .Select(entry => $"{entry.Loader}.{entry.Field}");
        Assert.Empty(missing);
    }

    [Fact]
    public void The_shipped_values_reach_the_loaders_of_the_arena()
    {
        var tuning = TuningFile.LoadShipped();
        var engine = TestScenes.Load(_engine, scene => SceneLogicBuilder.Build(scene, tuning));
        var settings = engine.ActiveScene!.Find("Settings")!;
        // Keyed by type name because the tuning values name their loader that way. ToDictionary
        // throws if the object holds two components of one type.
        var loaders = Enumerable.Range(0, settings.ComponentCount).Select(settings.GetComponentAt).ToDictionary(loader => loader.GetType().Name);

        Assert.All(tuning.Values, value => Assert.Equal(value.Value, Read(loaders[value.Loader], value.Field)));
        // Follows one value a step further, from the loader into the record that the game reads.
        Assert.Equal(tuning.Values.Single(value => value.Field == "_lowerDelay").Value, CameraSettings.LowerDelay);
    }

    [Fact]
    public void Fields_the_file_leaves_out_keep_the_loader_defaults()
    {
        // Also shows that the parser takes comments and a trailing comma. Parse does not object to
        // the missing fields, although other loaders have some without a default.
        var tuning = TuningFile.Parse("""
            // Only one field is tuned.
            {
              "DamageMultSettingsLoader": { "_punchesToIncrease": 5, },
            }
            """);
        // ApplyTo works on a loader that belongs to no scene, so the effect of the file can be
        // seen without start-up phases.
        var loader = new DamageMultSettingsLoader();

        tuning.ApplyTo(loader);

        Assert.Equal(5, Read(loader, "_punchesToIncrease"));
        // The field is absent from the text, so it still holds the 3 that its initializer gave it.
        Assert.Equal(3f, Read(loader, "_maxMultiplier"));
    }

    [Fact]
    public void Whole_numbers_are_taken_for_number_fields_and_colours_as_four_channels()
    {
        // The 4 has no decimal point but must arrive as a float, since the field is one. The
        // colour's channels are in the order red, green, blue, alpha.
        var tuning = TuningFile.Parse("""{ "DamageMultSettingsLoader": { "_maxMultiplier": 4, "_lastColor": [1, 0.5, 0, 1] } }""");
        var loader = new DamageMultSettingsLoader();

        tuning.ApplyTo(loader);

        Assert.Equal(4f, Read(loader, "_maxMultiplier"));
        Assert.Equal(new Rgba(1f, 0.5f, 0f, 1f), Read(loader, "_lastColor"));
    }

    /// <summary>
    /// Line and column count from 1 and point at the value. In the first row four spaces, the 18
    /// characters of the quoted name, a colon and a space put "far" at column 25. 1e12 is too large
    /// for an int and 1e39 for a float, so both fail although they are valid JSON numbers. A colour
    /// of the wrong length is reported at its bracket, a bad channel at that channel. Control
    /// characters are quoted in escaped form, and text over 40 characters is cut and its full
    /// length given.
    /// </summary>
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
    [InlineData(
        "{ \"CameraSettingsLoader\": { \"_lowerDelay\": \"1\\n\\u001b[2J\\\"\" } }",
        "tuning.json:1:44: CameraSettingsLoader._lowerDelay must be a number, found \"1\\n\\u001B[2J\\\"\".")]
    [InlineData(
        "{ \"CameraSettingsLoader\": { \"_lowerDelay\": \"" + Ninety + "\" } }",
        "tuning.json:1:44: CameraSettingsLoader._lowerDelay must be a number, found \"" + Forty + "… (90 characters)\".")]
    [InlineData(
        "{ \"FighterSettingsLoader\": { \"_maxHealth\": " + NinetyDigits + " } }",
        "tuning.json:1:44: FighterSettingsLoader._maxHealth must be a whole number, found " + FortyDigits + "… (90 characters).")]
    public void A_value_of_the_wrong_type_names_the_field_and_where_it_is(string json, string message) =>
        Assert.Equal(message, Assert.Throws<TuningFileException>(() => TuningFile.Parse(json)).Message);

    /// <summary>
    /// A bad name is reported at the name, and a repeated one at its second appearance: in the
    /// UISettingsLoader row that is column 27, not 3. A loader whose value is no object is reported
    /// at the value. Field names need their underscore, and a name outside the loader's tuning
    /// table, such as _enabled, is refused. The first row spells out the list of loaders, so adding
    /// a loader or changing their order means changing it.
    /// </summary>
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
        "{ \"DamageMultSettingsLoader\": { \"_enabled\": false } }",
        "tuning.json:1:33: DamageMultSettingsLoader has no field \"_enabled\".")]
    [InlineData(
        "{ \"FighterSettingsLoader\": { \"_a\\u001b]0;owned\\u0007\\n\": 2 } }",
        "tuning.json:1:30: FighterSettingsLoader has no field \"_a\\u001B]0;owned\\u0007\\n\".")]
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

    /// <summary>
    /// The rows give the start of the message, since what follows the colon for invalid JSON is not
    /// compared. Where a loader or field was being read, the message names it. The last three rows
    /// hold bytes that break UTF-8: 0xFF occurs in no character, and 0xE9 and 0xC3 open a character
    /// whose next byte does not continue it. In the last row the byte follows the six characters
    /// "// caf", hence column 7, and it is found even inside a comment.
    /// </summary>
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
    [InlineData(
        "{\n  \"Camera\u00FFSettingsLoader\": {}\n}",
        "tuning.json:2:10: the file is not UTF-8 text: byte 0xFF here does not belong to a character.")]
    [InlineData(
        "{ \"CameraSettingsLoader\": { \"_lowerDelay\": \"\u00E9\" } }",
        "tuning.json:1:45: the file is not UTF-8 text: byte 0xE9 here does not belong to a character.")]
    [InlineData(
        "// caf\u00C3\n{}",
        "tuning.json:1:7: the file is not UTF-8 text: byte 0xC3 here does not belong to a character.")]
    public void Malformed_json_is_reported_with_its_position_and_the_field_being_read(string json, string start)
    {
        // Each character of a row stands for one byte (Latin-1), so a row can hold bytes that are not UTF-8.
        var message = Assert.Throws<TuningFileException>(() => TuningFile.Parse(Encoding.Latin1.GetBytes(json))).Message;

        Assert.StartsWith(start, message, StringComparison.Ordinal);
        // The JSON library adds its own position to its messages, counted from 0; next to ours it
        // would give two different places.
        Assert.DoesNotContain("LineNumber", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_by_name()
    {
        // The folder does not exist either, so opening the path fails whatever the temporary
        // folder holds.
        var path = Path.Combine(Path.GetTempPath(), $"missing-{Guid.NewGuid():N}", "tuning.json");

        var error = Assert.Throws<TuningFileException>(() => TuningFile.Load(path));

        Assert.StartsWith("tuning.json: cannot be read", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// {0} stands for the path, which is not known until the test has made its folder. A kind that
    /// starts with a slash is itself the path and needs no placeholder. Reading the pipe could wait
    /// for a writer and reading /dev/zero has no end, so the kind of file has to be settled before
    /// its content is read.
    /// </summary>
    public static TheoryData<string, string> SpecialFiles => new()
    {
        { "fifo", "tuning.json: cannot be read from {0}: it is a named pipe, not a regular file" },
        { "/dev/zero", "zero: cannot be read from /dev/zero: it is a character device, not a regular file" },
        { "folder", "tuning.json: cannot be read from {0}: it is a folder, not a regular file" },
        { "huge", "tuning.json: cannot be read from {0}: it is larger than 4 MB, the most it may be" },
    };

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task Only_a_regular_file_of_a_few_megabytes_is_read(string kind, string message)
    {
        using var folder = new TempFolder();
        var path = kind.StartsWith('/') ? kind : folder.PathOf("tuning.json");
        // There is no case for /dev/zero, because the system provides it. The others are made at
        // the path inside the temporary folder.
        switch (kind)
        {
            case "fifo":
                // The pipe is made by the mkfifo command, so this row needs a system that has it.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                using (var file = File.Create(path))
                {
                    // One byte over the limit, which is the smallest size that must be refused.
                    // Setting the length avoids writing megabytes of content.
                    file.SetLength(TuningFile.MaxFileBytes + 1L);
                }

                break;
        }

        // A named pipe used to block here until something wrote to it: give up instead of hanging the run.
        var load = Task.Run(() => TuningFile.Load(path));
        // WhenAny returns whichever task ends first. If that is the delay, the two are not the
        // same task and the test fails after a minute.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromMinutes(1))));

        // Awaiting the finished task brings out the exception that Load threw on the other thread.
        var error = await Assert.ThrowsAsync<TuningFileException>(() => load);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, message, path), error.Message);
    }

    // Every field the loaders leave without a default, so a tuning file must set it.
    public static TheoryData<string, string> FieldsWithoutDefault => new()
    {
        { "CameraSettingsLoader", "_lowerDelay" },
        { "DamageMultSettingsLoader", "_secondColor" },
        { "DamageMultSettingsLoader", "_thirdColor" },
        { "DamageMultSettingsLoader", "_lastColor" },
        { "EnemySettingsLoader", "_firstLevelHealth" },
        { "EnemySettingsLoader", "_defaultHealth" },
        { "EnemySettingsLoader", "_defaultDamage" },
        { "EnemySettingsLoader", "_defaultAttackSpeed" },
        { "EnemySettingsLoader", "_addToAttackRange" },
        { "EnemySettingsLoader", "_rotationSpeed" },
        { "EnemySettingsLoader", "_cooldown" },
        { "FighterSettingsLoader", "_maxHealth" },
        { "FighterSettingsLoader", "_minDamage" },
        { "FighterSettingsLoader", "_maxDamage" },
        { "FighterSettingsLoader", "_minAttackSpeed" },
        { "FighterSettingsLoader", "_maxAttackSpeed" },
        { "FighterSettingsLoader", "_autoAttackAngle" },
        { "LevelSettingsLoader", "_baseReward" },
        { "PlayerSettingsLoader", "_defaultHealth" },
        { "PlayerSettingsLoader", "_defaultDamage" },
        { "PlayerSettingsLoader", "_defaultAttackSpeed" },
        { "PlayerSettingsLoader", "_addToAttackRange" },
        { "PlayerSettingsLoader", "_baseUpgradePrice" },
        { "PlayerSettingsLoader", "_movementSpeed" },
        { "UISettingsLoader", "_healthTrailDelay" },
        { "UISettingsLoader", "_healthTrailSpeed" },
        { "UISettingsLoader", "_coinsCounterSpeed" },
    };

    [Fact]
    public void The_fields_without_a_default_are_those_a_new_loader_leaves_at_zero_unmarked()
    {
        // The comparison below includes the order, so the rows above must follow the order of the
        // tables and of the fields within them.
        var expected = FieldsWithoutDefault.Select(row => $"{row[0]}.{row[1]}");

        var found = SettingsLoaders.Tables.SelectMany(loader => loader.WithoutDefault().Select(field => $"{loader.LoaderName}.{field.Name}"));

        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Takes the shipped values, drops a single one and writes the rest to a new file, so the
    /// dropped field is the one thing that can be reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(FieldsWithoutDefault))]
    public void A_file_that_leaves_out_a_field_without_a_default_is_reported_at_its_loader(string loader, string field)
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("tuning.json");
        var values = TuningFile.LoadShipped().Values.Where(value => !(value.Loader == loader && value.Field == field)).ToList();
        // The loaders in the order in which FileOf writes them, used below to work out the line.
        // The loader under test must keep at least one other value, or IndexOf would give -1.
        var loaders = values.Select(value => value.Loader).Distinct().ToList();
        File.WriteAllText(path, FileOf(values));

        // Load and not Parse, because the demand for fields without a default is made when a file
        // is loaded.
        var error = Assert.Throws<TuningFileException>(() => TuningFile.Load(path));

        // One loader a line after the opening brace, its name two spaces in.
        Assert.Equal($"tuning.json:{loaders.IndexOf(loader) + 2}:3: {loader} leaves out {field}, which has no default.", error.Message);
    }

    /// <summary>
    /// With the whole loader absent there is no line of its own to point at, so the position is
    /// that of the file's opening brace: 1:1, or 2:1 after a comment line. Both files lack several
    /// loaders, and the message names the first one missing in table order. Several fields are
    /// joined by commas with "and" before the last.
    /// </summary>
    [Theory]
    [InlineData("{}", "tuning.json:1:1: the file leaves out CameraSettingsLoader, whose _lowerDelay has no default.")]
    [InlineData(
        "// Everything but the fighters' limits.\n{ \"CameraSettingsLoader\": { \"_lowerDelay\": 1 } }",
        "tuning.json:2:1: the file leaves out DamageMultSettingsLoader, whose _secondColor, _thirdColor and _lastColor have no default.")]
    public void A_file_that_leaves_out_a_loader_with_fields_without_a_default_is_reported(string json, string message)
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("tuning.json");
        File.WriteAllText(path, json);

        Assert.Equal(message, Assert.Throws<TuningFileException>(() => TuningFile.Load(path)).Message);
    }

    /// <summary>
    /// Writes values back as JSON that TuningFile can load, with one loader to a line. The test
    /// that drops a field relies on this layout for its expected line numbers.
    /// </summary>
    private static string FileOf(IEnumerable<TuningValue> values)
    {
        // Numbers are written in the invariant culture, because a decimal comma would break the
        // JSON. A type that has no form here throws, so a new kind of tuning value cannot be left
        // out unnoticed.
        static string Json(object value) => value switch
        {
            float number => number.ToString("R", CultureInfo.InvariantCulture),
            int whole => whole.ToString(CultureInfo.InvariantCulture),
            bool flag => flag ? "true" : "false",
            Rgba colour => string.Create(CultureInfo.InvariantCulture, $"[{colour.R:R}, {colour.G:R}, {colour.B:R}, {colour.A:R}]"),
            _ => throw new ArgumentException($"No JSON for {value.GetType().Name}.", nameof(value)),
        };

        // GroupBy keeps the groups in the order in which their keys first appear, the same order
        // that Distinct gives in the test above. The comma after the last loader is accepted by
        // the parser.
        var lines = values.GroupBy(value => value.Loader)
            .Select(loader => $"  \"{loader.Key}\": {{ {string.Join(", ", loader.Select(value => $"\"{value.Field}\": {Json(value.Value)}"))} }},");
        return $"{{\n{string.Join("\n", lines)}\n}}\n";
    }

    /// <summary>
    /// Reads through the loader's tuning table, as the fields are not public. Single throws if no
    /// table or more than one claims the loader, and a field missing from the table fails the test
    /// here.
    /// </summary>
    private static object Read(Component loader, string field) =>
        SettingsLoaders.Tables.Single(table => table.IsLoaderOf(loader)).Find(field)!.Read(loader);

    // Every field the loader declares, found by reflection, so that one left out of its tuning table is missed here.
    private static IEnumerable<string> DesignerFieldsOf(Type loader) =>
        loader.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(field => field.Name.StartsWith('_'))
            .Select(field => field.Name);
}
