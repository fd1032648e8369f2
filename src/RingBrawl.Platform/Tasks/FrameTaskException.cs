namespace RingBrawl.Platform.Tasks;

/// <summary>A frame task's step failed; the message names the task, its owner and the owner's object.</summary>
public sealed class FrameTaskException(string message, Exception inner) : Exception(message, inner);
