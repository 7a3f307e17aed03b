namespace Tarnvale.Client.Content.Theme;

/// <summary>
/// The words that layouts are written in. A builder returns what it made and a modifier what it was given, so a field can be
/// filled where its widget stands: <c>row(Gap.SMALL, icon(Icon.COIN), view.coinsText = text().bold())</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>A plain rectangle, whose children place themselves by their anchors.</summary>
    public static SceneObject box(params IEnumerable<ISceneNode> children) => SceneObject.ui().add(children);

    /// <summary>Left to right, each child at its own height in the middle.</summary>
    public static SceneObject row(float gap, params IEnumerable<ISceneNode> children) =>
        box(children).with(new HorizontalLayoutGroup { spacing = gap, childAlignment = Alignment.LEFT });

    /// <summary>Left to right, each child as high as the whole.</summary>
    public static SceneObject columns(float gap, params IEnumerable<ISceneNode> children) =>
        box(children).with(new HorizontalLayoutGroup { spacing = gap, expandsHeight = true });

    /// <summary>Top to bottom, each child as wide as the whole.</summary>
    public static SceneObject column(float gap, params IEnumerable<ISceneNode> children) =>
        box(children).with(new VerticalLayoutGroup { spacing = gap, expandsWidth = true });

    /// <summary>Top to bottom, each child at its own width, all in the middle.</summary>
    public static SceneObject stack(float gap, params IEnumerable<ISceneNode> children) =>
        box(children).with(new VerticalLayoutGroup { spacing = gap, childAlignment = Alignment.CENTER });

    /// <summary>Equal cells in rows; with no column count, as many as fit.</summary>
    public static SceneObject grid(Vector2 cell, float gap, int columnCount = 0, params IEnumerable<ISceneNode> children) =>
        box(children).with(new GridLayoutGroup { cellSize = cell, spacing = new(gap), columnCount = columnCount });

    /// <summary>A column on a panel.</summary>
    public static SceneObject panel(float gap, params IEnumerable<ISceneNode> children) =>
        column(gap, children).padded(Gap.LARGE).on(Frames.PANEL);

    /// <summary>Takes a row's spare width.</summary>
    public static SceneObject spacer() => box().grow();

    /// <summary>Takes a column's spare height.</summary>
    public static SceneObject filler() => box().growTall();

    public static Image divider() => image(null, Palette.LINE).high(2);

    public static T with<T>(this T node, Component component) where T : ISceneNode
    {
        node.sceneObject.addComponent(component);
        return node;
    }

    /// <summary>Puts the component on this node's object, and goes on with the component.</summary>
    public static T asRootOf<T>(this ISceneNode node, T component) where T : Component =>
        node.sceneObject.addComponent(component);

    public static T holding<T>(this T node, params IEnumerable<ISceneNode> children) where T : ISceneNode
    {
        node.sceneObject.add(children);
        return node;
    }

    public static T named<T>(this T node, string name) where T : ISceneNode
    {
        node.sceneObject.name = name;
        return node;
    }

    public static T hidden<T>(this T node) where T : ISceneNode => node.shownIf(false);

    public static T shownIf<T>(this T node, bool isShown) where T : ISceneNode
    {
        node.sceneObject.setActive(isShown);
        return node;
    }

    /// <summary>Gives a box a background, which keeps touches from what lies behind it.</summary>
    public static T on<T>(this T node, Sprite? frame, Color? color = null) where T : ISceneNode =>
        node.with(new Image { sprite = frame, color = color ?? Color.WHITE, raycastTarget = true });

    public static T padded<T>(this T node, float all) where T : ISceneNode => node.padded(new Insets(all));

    public static T padded<T>(this T node, float sides, float topAndBottom) where T : ISceneNode =>
        node.padded(new Insets(sides, topAndBottom));

    public static T padded<T>(this T node, Insets padding) where T : ISceneNode
    {
        node.sceneObject.getComponent<LayoutGroup>()!.padding = padding;
        return node;
    }

    /// <summary>Where a text's lines, or a group's children, lie in it.</summary>
    public static T aligned<T>(this T node, Alignment alignment) where T : ISceneNode
    {
        node.sceneObject.getComponent<Text>()?.alignment = alignment;
        node.sceneObject.getComponent<LayoutGroup>()?.childAlignment = alignment;
        return node;
    }

    public static T centered<T>(this T node) where T : ISceneNode => node.aligned(Alignment.CENTER);
}
