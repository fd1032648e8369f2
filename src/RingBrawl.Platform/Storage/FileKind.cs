namespace RingBrawl.Platform.Storage;

/// <summary>What stands at a path, as far as opening it as a file is concerned.</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Directory,

    /// <summary>A named pipe, a device or a socket: opening one can block for good or mean something else.</summary>
    Special,
}
