namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    public static T sized<T>(this T node, float side) where T : ISceneNode => node.sized(side, side);

    public static T sized<T>(this T node, float width, float height) where T : ISceneNode => node.wide(width).high(height);

    public static T wide<T>(this T node, float width) where T : ISceneNode
    {
        var element = elementOf(node);
        element.minWidth = element.preferredWidth = width;
        element.rectTransform.setSize(Axis.HORIZONTAL, width);
        return node;
    }

    public static T high<T>(this T node, float height) where T : ISceneNode
    {
        var element = elementOf(node);
        element.minHeight = element.preferredHeight = height;
        element.rectTransform.setSize(Axis.VERTICAL, height);
        return node;
    }

    /// <summary>Takes this share of a row's spare width, whatever it holds.</summary>
    public static T grow<T>(this T node, float share = 1) where T : ISceneNode
    {
        var element = elementOf(node);
        (element.minWidth, element.preferredWidth, element.flexibleWidth) = (0, 0, share);
        return node;
    }

    /// <summary>Takes this share of a column's spare height, whatever it holds.</summary>
    public static T growTall<T>(this T node, float share = 1) where T : ISceneNode
    {
        var element = elementOf(node);
        (element.minHeight, element.preferredHeight, element.flexibleHeight) = (0, 0, share);
        return node;
    }

    /// <summary>
    /// Pins the node to a corner, a side or the middle of its parent, outside the parent's flow. The margins count inwards
    /// from an edge, and right and up from the middle. A text or a group is as large as it asks to be.
    /// </summary>
    public static T anchored<T>(this T node, Alignment place, float marginX = 0, float marginY = 0) where T : ISceneNode
    {
        var (area, anchor) = (outOfFlow(node), place.toAnchor());
        area.anchorMin = area.anchorMax = area.pivot = anchor;
        area.anchoredPosition = new(anchor.X == 1 ? -marginX : marginX, anchor.Y == 1 ? -marginY : marginY);
        return node.sceneObject.components.Any(component => component is Text or LayoutGroup) ? node.fitted() : node;
    }

    /// <summary>As large as its content, or the size that it was given.</summary>
    public static T fitted<T>(this T node, bool inWidth = true) where T : ISceneNode => node.with(new ContentSizeFitter
    {
        horizontalFit = inWidth ? FitMode.PREFERRED_SIZE : FitMode.UNCONSTRAINED,
        verticalFit = FitMode.PREFERRED_SIZE,
    });

    /// <summary>Covers the parent but for the margin, outside the parent's flow.</summary>
    public static T stretched<T>(this T node, float margin = 0) where T : ISceneNode => node.stretched(new Insets(margin));

    public static T stretched<T>(this T node, Insets margins) where T : ISceneNode
    {
        var area = outOfFlow(node);
        (area.anchorMin, area.anchorMax) = (Vector2.Zero, Vector2.One);
        area.setOffsets(new(margins.left, margins.bottom), new(-margins.right, -margins.top));
        return node;
    }

    static RectTransform outOfFlow(ISceneNode node)
    {
        elementOf(node).ignoreLayout = true;
        return node.sceneObject.rectTransform;
    }

    static LayoutElement elementOf(ISceneNode node) =>
        node.sceneObject.getComponent<LayoutElement>() ?? node.sceneObject.addComponent<LayoutElement>();
}
