namespace RingBrawl.Platform.Scenes;

/// <summary>The axes a move or turn is expressed in.</summary>
public enum Space
{
    Self,
    World,
}
