namespace RingBrawl.Events;

/// <summary>The triggers every panel shown or hidden through the interface hub must have in its controller.</summary>
public static class UITriggers
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
}
