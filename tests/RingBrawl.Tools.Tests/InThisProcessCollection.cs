namespace RingBrawl.Tools.Tests;

/// <summary>
/// Tests that run the game's window, or Raylib's, in this process: Raylib has one window, so they take turns.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InThisProcessCollection
{
    public const string Name = "The game or Raylib's window in this process";
}
