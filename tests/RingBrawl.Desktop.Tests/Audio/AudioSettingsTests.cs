/*
 * Checks how the sound settings survive a round trip through a real folder, and what a missing,
 * damaged or blocked file leads to. Each test gets its own temporary folder and its own list of
 * reports, because xUnit makes a new instance per test, and Dispose removes the folder. Save and
 * Load receive the list's Add method, so a test can count the complaints as well as compare the
 * settings.
 */
using System.Text;
using RingBrawl.Desktop.Audio;
using RingBrawl.Platform.Storage;

namespace RingBrawl.Desktop.Tests.Audio;

public sealed class AudioSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringbrawl-settings-").FullName;
    private readonly List<string> _reports = [];

    [Fact]
    public void Settings_saved_in_a_folder_come_back_from_it_and_leave_no_temporary_file()
    {
        var settings = new AudioSettings(Muted: true, Volume: 0.3f);

        Assert.True(settings.Save(_folder, _reports.Add));

        Assert.Equal(settings, AudioSettings.Load(_folder, _reports.Add));
        // The folder must hold the settings file and nothing else, so a leftover ".part" file
        // fails here even if loading works.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Empty(_reports);
    }

    [Fact]
    public void No_file_gives_the_defaults_without_a_word()
    {
        Assert.Equal(AudioSettings.Default, AudioSettings.Load(_folder, _reports.Add));
        Assert.Empty(_reports);
    }

    /// <summary>
    /// The cases are an empty file, broken JSON, the wrong root type, a missing volume, a muted
    /// flag of the wrong type, volumes just outside 0 to 1, and a number too large for a float.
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
    public void A_file_that_is_not_understood_gives_the_defaults_and_one_line_and_is_left_as_it_is(string content)
    {
        var path = Path.Combine(_folder, SettingsFile.FileName);
        File.WriteAllText(path, content);

        Assert.Equal(AudioSettings.Default, AudioSettings.Load(_folder, _reports.Add));

        Assert.Single(_reports);
        // The user's text must survive a failed load, so that a typing slip can still be mended by
        // hand.
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_and_neither_read_nor_written()
    {
        // A directory bearing the file's name makes both reading and writing fail, whatever rights
        // the test runs with.
        Directory.CreateDirectory(Path.Combine(_folder, SettingsFile.FileName));

        Assert.Equal(AudioSettings.Default, AudioSettings.Load(_folder, _reports.Add));
        Assert.False(AudioSettings.Default.Save(_folder, _reports.Add));

        // One report comes from Load and one from Save.
        Assert.Equal(2, _reports.Count);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_replaced_by_the_next_save()
    {
        // The text breaks off inside "true", as a write cut short would leave it.
        File.WriteAllText(Path.Combine(_folder, SettingsFile.FileName + ".part"), "{\"muted\": tr");

        Assert.True(new AudioSettings(false, 0.5f).Save(_folder, _reports.Add));

        Assert.Equal(new AudioSettings(false, 0.5f), AudioSettings.Load(_folder, _reports.Add));
        Assert.False(File.Exists(Path.Combine(_folder, SettingsFile.FileName + ".part")));
    }

    /// <summary>
    /// The last case snaps before it steps: 0.33 becomes 0.3, and one step down gives 0.2. The held
    /// cases would reach 1.3 and -0.2 without the limits.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1, 0.9f)]
    [InlineData(0.8f, 5, 1f)] // held at the top
    [InlineData(0.1f, -3, 0f)] // and at silence
    [InlineData(0.33f, -1, 0.2f)] // an odd value from the file snaps to the tenths
    public void Volume_steps_move_by_tenths_between_silence_and_full(float volume, int steps, float expected) =>
        Assert.Equal(expected, new AudioSettings(false, volume).WithVolumeStep(steps).Volume, 5);

    [Fact]
    public void The_file_is_plain_json_a_person_can_read()
    {
        var text = Encoding.UTF8.GetString(new AudioSettings(true, 0.6f).Encode());

        Assert.Contains("\"muted\": true", text, StringComparison.Ordinal);
        // The volume must be written as the short 0.6, not as the longer digits that a float
        // widened to double would show.
        Assert.Contains("\"volume\": 0.6", text, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
