namespace RingBrawl.Platform.Scenes;

/// <summary>
/// The count of node moves in one engine: a node's cached world placement is good while the count is the one it
/// was computed at. One per engine, so engines on other threads neither share nor contend for it.
/// </summary>
internal sealed class NodeMoves
{
    public long Count { get; private set; }

    public void Moved() => Count++;
}
