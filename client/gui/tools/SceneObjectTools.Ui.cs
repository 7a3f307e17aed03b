namespace Tarnvale.Client.Gui.Tools;

public static partial class SceneObjectTools
{
    public static void setAlpha(this Graphic graphic, float value) => graphic.color = graphic.color.withAlpha(value);

    public static float getAlpha(this Graphic graphic) => graphic.color.a;

    public static void forceRebuildLayoutImmediate(this ISceneNode node) => LayoutSystem.rebuild(node.sceneObject.rectTransform);

    /// <summary>Lays a shown tree out now, for code that measures it; otherwise that happens at the frame's end anyway.</summary>
    public static void refreshContentFitter(this ISceneNode? node)
    {
        if (node is { sceneObject.activeSelf: true })
            node.forceRebuildLayoutImmediate();
    }

    /// <summary>Freezes a shown tree as it is laid out.</summary>
    public static void removeContentFitter(this ISceneNode? node)
    {
        if (node is not { sceneObject.activeSelf: true })
            return;
        foreach (var child in node.transform.children)
            child.removeContentFitter();
        node.sceneObject.getComponent<LayoutGroup>()?.destroyComponent();
        node.sceneObject.getComponent<ContentSizeFitter>()?.destroyComponent();
    }

    /// <summary>The rectangle's upper edge, from below, and its height, as fractions of the window's height.</summary>
    public static void getNormalizedVertical(Canvas canvas, RectTransform rect, out float y, out float height)
    {
        var canvasArea = Canvas.screenRectOf(canvas.rectTransform);
        var area = Canvas.screenRectOf(rect);
        y = (area.yMax - canvasArea.y) / canvasArea.height;
        height = area.height / canvasArea.height;
    }
}
