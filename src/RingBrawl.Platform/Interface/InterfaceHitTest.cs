/*
 * Walks the screen canvases from the last drawn to the first and recurses through each one's
 * rectangles, so the first element found is the topmost. Frames are placed from parent to child on
 * the way down, and the pixel is tested on the way back up. No state is kept; the canvas list must
 * already be collected and sorted.
 */
using System.Numerics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Interface;

/// <summary>Finds the element drawn last under a window pixel among those that take pointer hits.</summary>
internal static class InterfaceHitTest
{
    public static SceneObject? FindTopmost(CanvasList canvases, Vector2 screenPixel)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            // A world-space canvas maps to world positions, which cannot be compared with a window
            // pixel.
            if (!canvas.IsScreenSpace)
            {
                continue;
            }

            var hit = Hit(canvas.SceneObject, RectFrame.ForCanvas(canvas, canvas.Root), canvas.CanvasToOutput, screenPixel);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    // Reverse drawing order: later children before earlier ones, and children before their parent.
    private static SceneObject? Hit(SceneObject sceneObject, in RectFrame frame, in Matrix4x4 canvasToOutput, Vector2 screenPixel)
    {
        var takesHits = false;
        for (var i = 0; i < sceneObject.ComponentCount; i++)
        {
            var component = sceneObject.GetComponentAt(i);
            if (!component.IsActive)
            {
                continue;
            }

            // Drops the whole subtree, even if an earlier component already set takesHits.
            if (component is UiGroupAlpha { BlocksPointer: false })
            {
                return null;
            }

            if (component is UiGraphic { RaycastTarget: true })
            {
                takesHits = true;
            }
        }

        for (var i = sceneObject.Node.ChildCount - 1; i >= 0; i--)
        {
            if (!InterfaceTree.TryGetLaidOutChild(sceneObject, i, out var childRect))
            {
                continue;
            }

            // Children are tried even when the pixel lies outside this rectangle, so an
            // overhanging child can still be hit.
            var hit = Hit(childRect.SceneObject, frame.Place(childRect), canvasToOutput, screenPixel);
            if (hit is not null)
            {
                return hit;
            }
        }

        return takesHits && Contains(frame, canvasToOutput, screenPixel) ? sceneObject : null;
    }

    private static bool Contains(in RectFrame frame, in Matrix4x4 canvasToOutput, Vector2 screenPixel)
    {
        // A zero scale on the way flattens the rectangle and leaves no inverse, so it cannot be
        // hit.
        if (!Matrix4x4.Invert(frame.LocalToCanvas * canvasToOutput, out var inverse))
        {
            return false;
        }

        // With canvas scale 0.5 and the pivot at canvas point (540, 960), pixel (320, 480) becomes
        // local (100, 0).
        var local = Vector3.Transform(new Vector3(screenPixel, 0f), inverse);
        return frame.LocalRect.Contains(new Vector2(local.X, local.Y));
    }
}
