using System.CommandLine;
using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// What a program built on the game's host adds to the game: options after the game's own, a run of its own
/// in place of the game's, and scenes or a headless run played in place of the game's. The shipped game adds
/// nothing; the developer tools (src/RingBrawl.Tools) add the balance report, the showcase and the test
/// scenes. The host knows only what these members hand it; nothing is looked up by reflection.
/// </summary>
/// <remarks>
/// The components of an extension's scenes take their place in the frame from their own assembly's
/// update-order table (<see cref="Platform.Scenes.UpdateOrderAttribute"/>), beside the game's.
/// </remarks>
/// <typeparam name="TOptions">What the extension's options are read into, starting from a new one.</typeparam>
public abstract class HostExtension<TOptions>
    where TOptions : class, new()
{
    private RootCommand? _command;

    /// <summary>The program's name, as --help shows it.</summary>
    public abstract string Name { get; }

    /// <summary>The first line of --help.</summary>
    public abstract string Description { get; }

    /// <summary>Options listed after the game's own, in --help and in the README's table of the program.</summary>
    public abstract IReadOnlyList<HostOption<TOptions>> Options { get; }

    /// <summary>
    /// A mistake in how the options go together, as one clause ("--x needs --y"); null when they do. Asked
    /// before the game's own checks, with the game's options as they were given.
    /// </summary>
    public virtual string? Problem(DesktopOptions game, TOptions own) => null;

    /// <summary>
    /// A run of the extension's own in place of the game (it opens no data folder, no engine and no window of
    /// the host's), returning the exit code; null to run the game.
    /// </summary>
    public virtual Func<int>? RunInstead(DesktopOptions game, TOptions own) => null;

    /// <summary>
    /// The game's options with what the extension plays in place of the game set
    /// (<see cref="DesktopOptions.ScenesInstead"/>, <see cref="DesktopOptions.HeadlessPlayInstead"/>); the
    /// options as they are to play the game.
    /// </summary>
    public virtual DesktopOptions Play(DesktopOptions game, TOptions own) => game;

    /// <summary>The command that parses the game's options and these, made once.</summary>
    internal RootCommand Command => _command ??= HostOptions.CreateCommand(this);
}
