namespace Tarnvale.Engine.Ui.Pointers;

/// <summary>Finds the object under a pointer and the objects that handle its events.</summary>
static class Picker
{
    /// <summary>The last drawn object of the tree that takes a touch at this window pixel.</summary>
    public static SceneObject? pick(Transform node, Vector2 pixel)
    {
        if (!node.mayTakeTouches || node is not RectTransform { sceneObject.activeSelf: true } area)
            return null;
        var (takesTouches, mayTakeTouches) = (false, false);
        foreach (var component in area.sceneObject.componentSpan)
        {
            mayTakeTouches |= component.wantsTouches;
            if (!component.enabled)
                continue;
            if (component is CanvasGroup { blocksRaycasts: false } || (component is ClipMask && !covers(area, pixel)))
                return null;
            takesTouches |= component.wantsTouches;
        }
        for (var i = area.childCount - 1; i >= 0; i--)
        {
            var child = area.getChild(i);
            if (pick(child, pixel) is { } hit)
                return hit;
            mayTakeTouches |= child.mayTakeTouches;
        }
        area.mayTakeTouches = mayTakeTouches;
        return takesTouches && covers(area, pixel) ? area.sceneObject : null;
    }

    /// <summary>The object itself or its nearest ancestor with a running component of this kind.</summary>
    public static SceneObject? nearest<T>(SceneObject? start)
    {
        for (var node = start; node != null; node = node.transform.parent?.sceneObject)
            for (var i = 0; i < node.components.Count; i++)
                if (node.components[i] is { isActiveAndEnabled: true } and T)
                    return node;
        return null;
    }

    static bool covers(RectTransform area, Vector2 pixel) =>
        Matrix3x2.Invert(Canvas.pixelMatrixOf(area), out var inverse) && area.rect.contains(Vector2.Transform(pixel, inverse));
}
