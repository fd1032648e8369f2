namespace RingBrawl.Tools.Tests;

/// <summary>
/// Tests that run the game, or Raylib's window, in this process: the game's state is process-wide and Raylib
/// has one window, so they take turns.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InThisProcessCollection
{
    public const string Name = "The game or Raylib's window in this process";
}
