using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>Shorthands for building interface trees in scene code.</summary>
public static class InterfaceObjects
{
    public static Canvas CreateScreenCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sceneObject = scene.CreateObject(name);
        sceneObject.AddComponent<UiRect>();
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A world-space canvas, optionally under a parent in the scene (a fighter, for its health bar).</summary>
    public static Canvas CreateWorldCanvas(this Scene scene, string name, Vector2 size, float worldUnitsPerUnit, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sceneObject = scene.CreateObject(name, parent);
        sceneObject.AddComponent<UiRect>();
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.WorldSpace;
        canvas.Size = size;
        canvas.WorldUnitsPerUnit = worldUnitsPerUnit;
        return canvas;
    }

    /// <summary>A child interface object with its rectangle.</summary>
    public static UiRect CreateUiChild(this SceneObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.CreateChild(name).AddComponent<UiRect>();
    }

    /// <summary>Sets anchors, pivot, anchored position and size delta in one call, the order a layout reads.</summary>
    public static UiRect Place(this UiRect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }
}
