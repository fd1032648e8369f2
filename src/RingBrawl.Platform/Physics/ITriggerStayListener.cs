namespace RingBrawl.Platform.Physics;

/// <summary>
/// Implemented by components that want to hear, every physics step, about each collider that is still
/// inside a trigger volume. Both sides hear it: the trigger's object is told about the other collider and
/// the other collider's object is told about the trigger.
/// </summary>
public interface ITriggerStayListener
{
    void OnTriggerStay(Collider other);
}
