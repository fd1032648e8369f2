using System.Reflection;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The game's version, set in one place, the Version property of Directory.Build.props (a release made from a
/// tag may pass another), and read back from the host's assembly: --version, the analytics line and a release's
/// archive names all say the same.
/// </summary>
internal static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
