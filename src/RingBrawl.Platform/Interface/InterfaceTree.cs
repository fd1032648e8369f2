using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>Which children the draw and hit walks descend into.</summary>
internal static class InterfaceTree
{
    /// <summary>
    /// A shown child with a rectangle. A child that is itself a canvas is left to its own walk, so a
    /// nested canvas is drawn once, in its own sort order.
    /// </summary>
    public static bool TryGetLaidOutChild(SceneObject parent, int index, out UiRect rect)
    {
        var child = parent.Node.GetChild(index).SceneObject;
        rect = null!;
        if (!child.IsShownInHierarchy || child.GetComponent<Canvas>() is not null)
        {
            return false;
        }

        var found = child.GetComponent<UiRect>();
        if (found is null)
        {
            return false;
        }

        rect = found;
        return true;
    }
}
