/*
 * Saves and loads SavedSettings through a real temporary folder and checks what Load gives back
 * when the file is missing, malformed, older or blocked by a directory. The reporting callback
 * adds to a list, so each test can tell a silent result from a reported one. xUnit makes a new
 * instance per case, so folder and list both start empty.
 */
using System.Text;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Platform.Preferences;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Tests.Hosting;

public sealed class SavedSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-settings-").FullName;
    private readonly List<string> _reports = [];

    [Fact]
    public void Settings_saved_in_a_folder_come_back_from_it_and_leave_no_temporary_file()
    {
        var settings = new SavedSettings(Muted: true, Volume: 0.3f) { Fullscreen = true, ShowFrameRate = true, GuideSeen = true, Window = new WindowSize(720, 1280) };

        Assert.True(settings.Save(_folder, _reports.Add));

        Assert.Equal(settings, SavedSettings.Load(_folder, _reports.Add));
        // Lists the whole folder, so a leftover temporary file of any name would fail it.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Empty(_reports);
    }

    [Fact]
    public void No_file_gives_the_defaults_without_a_word()
    {
        Assert.Equal(SavedSettings.Default, SavedSettings.Load(_folder, _reports.Add));
        Assert.Empty(_reports);
    }

    /// <summary>
    /// The rows cover text that is not JSON, a wrong root, a missing or mistyped value, and numbers
    /// out of range: 1.5 and -0.1 are both refused as volumes, and 1e999 is more than a float can
    /// hold. One bad value discards the valid ones beside it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"muted\": true}")]
    [InlineData("{\"muted\": \"yes\", \"volume\": 0.5}")]
    [InlineData("{\"muted\": false, \"volume\": 1.5}")]
    [InlineData("{\"muted\": false, \"volume\": -0.1}")]
    [InlineData("{\"muted\": false, \"volume\": 1e999}")]
    [InlineData("{\"muted\": false, \"volume\": 0.5, \"guideSeen\": 1}")]
    [InlineData("{\"muted\": false, \"volume\": 0.5, \"window\": {\"width\": 540}}")]
    [InlineData("{\"muted\": false, \"volume\": 0.5, \"window\": {\"width\": 540, \"height\": 99999}}")]
    public void A_file_that_is_not_understood_gives_the_defaults_and_one_line_and_is_left_as_it_is(string content)
    {
        var path = Path.Combine(_folder, SettingsFile.FileName);
        File.WriteAllText(path, content);

        Assert.Equal(SavedSettings.Default, SavedSettings.Load(_folder, _reports.Add));

        Assert.Single(_reports);
        // Loading must not write the defaults over a file it could not understand.
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_and_neither_read_nor_written()
    {
        Directory.CreateDirectory(Path.Combine(_folder, SettingsFile.FileName));

        Assert.Equal(SavedSettings.Default, SavedSettings.Load(_folder, _reports.Add));
        Assert.False(SavedSettings.Default.Save(_folder, _reports.Add));

        // The list is not cleared between the calls, so this is one report from loading and one
        // from saving.
        Assert.Equal(2, _reports.Count);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_replaced_by_the_next_save()
    {
        // JSON cut off in the middle, as an interrupted write leaves it. The save must neither
        // stop at it nor let any of it into the result.
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName + ".part"), "{\"muted\": tr");

        Assert.True(new SavedSettings(false, 0.5f).Save(_folder, _reports.Add));

        Assert.Equal(new SavedSettings(false, 0.5f), SavedSettings.Load(_folder, _reports.Add));
        Assert.False(File.Exists(Path.Combine(_folder, SettingsFile.FileName + ".part")));
    }

    [Fact]
    public void A_file_from_before_the_window_and_guide_settings_keeps_its_sound_and_gives_their_defaults()
    {
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName), "{\"muted\": true, \"volume\": 0.4}");

        // The fields not passed here keep their defaults. A missing window or guide value is
        // therefore accepted silently, unlike a missing volume.
        Assert.Equal(new SavedSettings(true, 0.4f), SavedSettings.Load(_folder, _reports.Add));
        Assert.Empty(_reports);
    }

    [Fact]
    public void The_file_is_plain_json_a_person_can_read()
    {
        var text = Encoding.UTF8.GetString(new SavedSettings(true, 0.6f).Encode());

        Assert.Contains("\"muted\": true", text, StringComparison.Ordinal);
        // Guards against widening the float to a double on the way out, which would print
        // 0.6000000238418579.
        Assert.Contains("\"volume\": 0.6", text, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
