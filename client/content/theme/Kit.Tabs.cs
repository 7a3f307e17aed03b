namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    const string TAB_FILL = "tab fill";

    /// <summary>Tabs side by side, equally wide.</summary>
    public static ToggleGroupExt tabRow(params IEnumerable<Toggle> tabs) =>
        columns(Gap.SMALL, tabs.Select(tab => tab.grow())).asTabs();

    public static ToggleGroupExt tabColumn(params IEnumerable<Toggle> tabs) => column(Gap.MEDIUM, tabs).asTabs();

    /// <summary>One of a few short texts, side by side.</summary>
    public static ToggleGroupExt choice(params IEnumerable<string> keys) =>
        tabRow(keys.Select(key => tab(key).high(Size.CONTROL)));

    /// <summary>Makes a tab group of any box whose children are tabs or tiles.</summary>
    public static ToggleGroupExt asTabs(this ISceneNode node)
    {
        // A tab is filled when it is selected, so its text turns dark; a tile is only outlined.
        var areFilled = node.transform.childCount > 0 && node.transform.getChild(0).sceneObject.find(TAB_FILL) != null;
        return node.asRootOf(new ToggleGroupExt { selectedTextColor = areFilled ? Palette.BACKGROUND : Color.CLEAR });
    }

    /// <summary>Gives each tab, in order, the one panel that it shows.</summary>
    public static ToggleGroupExt showing(this ToggleGroupExt tabs, params IEnumerable<ISceneNode> panels) =>
        tabs.styled(group => group.panels = [.. panels.Select(panel => new TransformList(panel.transform))]);

    /// <summary>Named after its key.</summary>
    public static Toggle tab(string key, Sprite? glyph = null) => tab(label(key), glyph).named(key);

    public static Toggle tab(Text? title, Sprite? glyph = null)
    {
        var fill = image(Frames.SELECTED).stretched().named(TAB_FILL);
        var face = buttonFace(Frames.BUTTON, fill).padded(Gap.MEDIUM, 0);
        var tab = face.with(softClick()).asRootOf(new Toggle { onMark = fill.sceneObject });
        if (glyph != null)
        {
            var mark = icon(glyph, title == null ? Size.ICON : Size.SMALL_ICON);
            tab.onValueChanged += isOn => mark.color = isOn ? Palette.BACKGROUND : Palette.SELECTION;
            face.add(mark);
        }
        return title == null ? tab : tab.holding(title.bold());
    }

    /// <summary>Makes anything with a background a tab that is outlined while it is selected.</summary>
    public static Toggle asTile(this ISceneNode node)
    {
        var outline = selectionMark();
        return node.holding(outline).with(softClick()).asRootOf(new Toggle { onMark = outline });
    }

    /// <summary>Radio buttons one under another, each named after its key; the first is on.</summary>
    public static SimpleToggleGroup radioColumn(params IEnumerable<string> keys) =>
        column(Gap.MEDIUM, keys.Select((key, index) => radioButton(key, isOn: index == 0))).asRootOf(new SimpleToggleGroup());

    static SimpleToggle radioButton(string key, bool isOn)
    {
        // Looks like a tab: the fill covers the light text with a dark one.
        var fill = image(Frames.SELECTED).stretched()
            .holding(label(key).bold().tinted(Palette.BACKGROUND).centered().stretched());
        var face = buttonFace(Frames.BUTTON, label(key).bold(), fill).named(key).with(softClick());
        return face.asRootOf(new SimpleToggle
        {
            isOn = isOn,
            target = fill.sceneObject,
            currentGraphic = face.getComponent<Image>()!,
            useFade = true,
            fadeTime = 0.1f,
            colorNormal = Color.WHITE,
            colorHighlighted = ControlLook.DEFAULT.hovered,
            colorSelected = Color.WHITE,
        });
    }

    static ButtonSound softClick() => new() { soundType = ButtonSounType.CLICK2 };
}
