/*
 * Checks the archive listings against one table, Platforms, whose rows say where the game sits in
 * each archive and how its native libraries are named. Rids hands the identifiers to both
 * theories, which look up the row again and read the listing of the same name through Listing. The
 * two facts read Info.plist and ringbrawl.desktop from release/files and check that the names in
 * them lead to listed files.
 */
using System.Xml.Linq;
using RingBrawl.Desktop.Branding;
using RingBrawl.Desktop.Rendering.Text;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Release;

/// <summary>
/// What each release archive holds, read from its listing in release/manifests, which release/make-release checks
/// every archive it makes against: the Windows and macOS archives cannot be run here, so this is where a missing
/// native library, entry point or icon shows. (CI makes and runs the Linux one; see <see cref="ReleaseArchiveTests"/>.)
/// </summary>
public sealed class ReleaseManifestTests
{
    /// <summary>
    /// The identifier must be unique and match the name of a listing file. A library pattern takes
    /// the bare name, so "lib{0}.so" with "raylib" gives "libraylib.so". The game folder is put
    /// straight before file names and so needs its closing slash; the extras are paths from the
    /// archive's root and get no prefix.
    /// </summary>
    private static readonly Platform[] Platforms =
    [
        new("linux-x64", "", "ringbrawl", "lib{0}.so", AheadOfTime: true,
            ["ringbrawl.desktop", "install-desktop-entry", .. IconFiles.PngSizes.Select(static size => $"icons/hicolor/{size}x{size}/apps/ringbrawl.png")]),
        new("win-x64", "", "RingBrawl.exe", "{0}.dll", AheadOfTime: false, []),
        new("osx-arm64", "RingBrawl.app/Contents/MacOS/", "RingBrawl", "lib{0}.dylib", AheadOfTime: false,
            ["RingBrawl.app/Contents/Info.plist", $"RingBrawl.app/Contents/Resources/{IconFiles.IcnsName}"]),
    ];

    public static TheoryData<string> Rids() => [.. Platforms.Select(static platform => platform.Rid)];

    [Theory]
    [MemberData(nameof(Rids))]
    public void The_archive_holds_the_entry_point_the_runtime_the_native_libraries_the_content_and_the_font(string rid)
    {
        var platform = Platforms.Single(p => p.Rid == rid);
        var files = Listing(rid);

        // A build compiled ahead of time carries the game and the runtime inside its executable.
        string[] runtime = platform.AheadOfTime ? [] :
        [
            string.Format(null, platform.NativeLibrary, "coreclr"),
            "RingBrawl.Desktop.dll", "RingBrawl.dll", "RingBrawl.Platform.dll", "RingBrawl.Autoplay.dll",
            "RingBrawl.Desktop.runtimeconfig.json",
        ];
        string[] inGameFolder =
        [
            platform.EntryPoint,
            string.Format(null, platform.NativeLibrary, "raylib"),
            string.Format(null, platform.NativeLibrary, "e_sqlite3"),
            .. runtime,
            "Content/tuning.json", "Content/PlayerSavedBonesData.json",
            $"{FontFaces.FolderName}/{FontFaces.BoldFile}", $"{FontFaces.FolderName}/{FontFaces.RegularFile}", $"{FontFaces.FolderName}/LICENSE-DejaVu.txt",
        ];
        // For osx-arm64, "Content/tuning.json" is looked up as
        // "RingBrawl.app/Contents/MacOS/Content/tuning.json". All missing names are gathered
        // first, so that one failure reports the whole list.
        var missing = inGameFolder.Select(name => platform.GameFolder + name).Concat(platform.Extras).Where(name => !files.Contains(name)).ToList();

        Assert.True(missing.Count == 0, $"{rid} lacks {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Rids))]
    public void The_archive_holds_nothing_of_the_tools_no_symbols_and_no_other_platforms_libraries(string rid)
    {
        var platform = Platforms.Single(p => p.Rid == rid);
        // The other platforms' names for raylib, placed in this platform's game folder: for
        // win-x64 these are "libraylib.so" and "libraylib.dylib".
        var others = Platforms.Where(p => p.Rid != rid).Select(p => platform.GameFolder + string.Format(null, p.NativeLibrary, "raylib")).ToList();

        var strays = Listing(rid).Where(file =>
            file.EndsWith(".pdb", StringComparison.Ordinal)
            || others.Contains(file)
            || new[] { "RingBrawl.Tools", "ScottPlot", "SkiaSharp", "HarfBuzz", "BenchmarkDotNet", "createdump" }.Any(name => file.Contains(name, StringComparison.OrdinalIgnoreCase))).ToList();

        Assert.True(strays.Count == 0, $"{rid} holds {string.Join(", ", strays)}");
    }

    [Fact]
    public void The_app_bundle_names_its_executable_and_its_icon()
    {
        var plist = XDocument.Load(Path.Combine(RepositoryFolder.Root, "release", "files", "Info.plist"));
        var values = plist.Root!.Element("dict")!.Elements().ToList();
        // A property list writes a key and its value as neighbouring elements of the dict, so the
        // value is the element after the one whose text is the key.
        string Value(string key) => (string)values[values.FindIndex(element => element.Value == key) + 1];

        Assert.Equal("RingBrawl", Value("CFBundleExecutable"));
        Assert.Contains($"RingBrawl.app/Contents/MacOS/{Value("CFBundleExecutable")}", Listing("osx-arm64"));
        Assert.Contains($"RingBrawl.app/Contents/Resources/{Value("CFBundleIconFile")}", Listing("osx-arm64"));
        Assert.Equal("APPL", Value("CFBundlePackageType"));
    }

    [Fact]
    public void The_desktop_entry_starts_the_game_with_the_shipped_icon()
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryFolder.Root, "release", "files", "ringbrawl.desktop"));

        Assert.Equal("[Desktop Entry]", lines[0]);
        // Whole lines are compared, so an added argument or a space around the equals sign would
        // fail here.
        Assert.Contains("Type=Application", lines);
        Assert.Contains("Exec=ringbrawl", lines);
        Assert.Contains("Icon=ringbrawl", lines);
        // The name after Exec= must be the executable at the root of the Linux archive.
        Assert.Contains("ringbrawl", Listing("linux-x64"));
    }

    /// <summary>
    /// Lookups in the set are exact, including case and forward slashes; blank lines of the listing
    /// are left out.
    /// </summary>
    private static HashSet<string> Listing(string rid) =>
        [.. File.ReadAllLines(Path.Combine(RepositoryFolder.Root, "release", "manifests", rid + ".txt")).Where(static line => line.Length > 0)];

    private sealed record Platform(string Rid, string GameFolder, string EntryPoint, string NativeLibrary, bool AheadOfTime, string[] Extras);
}
