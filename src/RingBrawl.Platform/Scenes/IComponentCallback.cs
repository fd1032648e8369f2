namespace RingBrawl.Platform.Scenes;

/// <summary>One of the repeating callbacks, as a type a <see cref="DispatchList"/> walk is specialised for.</summary>
internal interface IComponentCallback
{
    void Invoke(Component component);
}
