namespace RingBrawl.Platform.Input;

/// <summary>The keyboard as the host's window library reports it once a frame.</summary>
public interface IKeyboard
{
    /// <summary>The key is held now.</summary>
    bool IsDown(Key key);

    /// <summary>The key went down since the previous frame, however briefly (a tap shorter than a frame counts).</summary>
    bool WasPressed(Key key);

    /// <summary>The key went up since the previous frame: it was held when that frame looked.</summary>
    bool WasReleased(Key key);
}
