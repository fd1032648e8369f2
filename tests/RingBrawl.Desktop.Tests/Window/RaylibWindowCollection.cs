namespace RingBrawl.Desktop.Tests.Window;

/// <summary>Tests that open Raylib's window in this process: it has one window, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class RaylibWindowCollection
{
    public const string Name = "Raylib window in this process";
}
