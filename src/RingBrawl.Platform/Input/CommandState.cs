namespace RingBrawl.Platform.Input;

/// <summary>
/// The commands given since the previous frame, latched at the top of each frame like the pointer. A command
/// fed twice between two frames counts once.
/// </summary>
public sealed class CommandState
{
    private InputCommand _fed;

    /// <summary>Every command latched for this frame.</summary>
    public InputCommand Latched { get; private set; }

    /// <summary>Called by the host (or a script) whenever a command is given.</summary>
    public void Feed(InputCommand commands) => _fed |= commands;

    /// <summary>The command was given for this frame.</summary>
    public bool Has(InputCommand command) => command != InputCommand.None && (Latched & command) == command;

    internal void Latch()
    {
        Latched = _fed;
        _fed = InputCommand.None;
    }
}
