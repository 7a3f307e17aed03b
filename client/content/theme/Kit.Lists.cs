using Tarnvale.Client.Content.Pictures;

namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    /// <summary>What a scroll view keeps free on its right for the bar; pad a list's column titles by it.</summary>
    public const float SCROLLBAR_ROOM = 24;

    const float SCROLLBAR_WIDTH = 6;

    /// <summary>Scrolls a column, a grid or a wrapped text up and down. It takes the room that is spare.</summary>
    public static ScrollView scrollView(ISceneNode content) => scrolling(content.fitted(inWidth: false));

    /// <summary>A recycling list that takes the room that is spare, and shows the key's text while it is empty.</summary>
    public static VerticalList list(Func<VLItemRenderer> buildRow, string emptyKey = "nodata", Sprite? emptyGlyph = null) =>
        listOf(new VerticalList(), buildRow, emptyNote(emptyKey, emptyGlyph));

    public static VerticalListSelectable selectableList(Func<VLItemRendererSelectable> buildRow, string emptyKey = "nodata") =>
        listOf(new VerticalListSelectable(), buildRow, emptyNote(emptyKey));

    /// <summary>Says in the middle of an area that it is empty; hidden at first.</summary>
    public static SceneObject emptyNote(string key, Sprite? glyph = null) =>
        column(Gap.LARGE,
                icon(glyph ?? Icon.SEARCH, Size.ILLUSTRATION).tinted(Palette.LINE),
                label(key).quiet().wrapped().centered())
            .centered().stretched(Gap.HUGE).hidden();

    /// <summary>A list's row of cells. A selectable one shows hover and press, and an outline while it is selected.</summary>
    public static T listRow<T>(T renderer, params IEnumerable<ISceneNode> cells) where T : VLItemRenderer
    {
        var face = row(Gap.MEDIUM, cells).padded(Gap.LARGE, 0).on(Frames.ROW).high(Size.ROW);
        if (renderer is VLItemRendererSelectable selectable)
            face.with(softClick()).with(new Selectable()).add(selectable.selection = selectionMark(Frames.SMALL_OUTLINE));
        return face.asRootOf(renderer);
    }

    /// <summary>With no keys, code sets the options.</summary>
    public static Dropdown dropdown(params string[] keys)
    {
        var dropdown = new Dropdown { itemTemplate = new(dropdownItem), listTemplate = new(dropdownList) };
        dropdownFace(dropdown.captionText = text().grow()).with(softClick()).asRootOf(dropdown);
        // The keys hold the places of their texts, so that an option can be chosen while the dropdown is still hidden.
        dropdown.setOptions(keys);
        return keys.Length > 0 ? dropdown.with(new DropdownLocale { keys = keys }) : dropdown;
    }

    /// <summary>A dropdown of pictures or other rich options: the builder fills a new row and returns what it shows.</summary>
    public static SimpleDropdown listDropdown<T>(Func<T, ISceneNode> buildOption, float listHeight = 520)
        where T : VLItemRendererSelectable, new()
    {
        var face = new T();
        var dropdown = new SimpleDropdown { item = face, list = selectableList(buildRow).on(Frames.POPUP).hidden() };
        var area = outOfFlow(dropdown.list.with(new PointerBlocker()));
        (area.anchorMin, area.anchorMax) = (Vector2.Zero, Vector2.UnitX);
        area.setOffsets(new(0, -listHeight), Vector2.Zero);
        insetViewport(dropdown.list.getComponent<ScrollView>()!, Gap.SMALL);

        // The face must leave the clicks to the button around it.
        var shown = row(Gap.NONE, buildOption(face)).grow().with(face).with(new CanvasGroup { blocksRaycasts = false });
        dropdown.button = dropdownFace(shown).holding(dropdown.list).clickable(null, ButtonSounType.CLICK2);
        return dropdown.button.asRootOf(dropdown);

        T buildRow()
        {
            var option = new T();
            return listRow(option, buildOption(option)).padded(Gap.MEDIUM, 0).high(Size.CONTROL);
        }
    }

    static T listOf<T>(T list, Func<VLItemRenderer> buildRow, SceneObject emptyNote) where T : VerticalList
    {
        list.itemRenderer = new(buildRow);
        list.rowGap = Gap.SMALL;
        list.noItemsLabel = emptyNote;
        list.loadingLabel = loadingNote().hidden();
        return scrolling(box().high(0)).holding(list.noItemsLabel).holding(list.loadingLabel).asRootOf(list);
    }

    static ScrollView scrolling(ISceneNode content)
    {
        var area = content.sceneObject.rectTransform;
        (area.anchorMin, area.anchorMax, area.pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
        area.sizeDelta = area.sizeDelta with { X = 0 };
        var handle = image(Frames.PILL, Palette.SELECTION).stretched(new Insets((SCROLLBAR_ROOM - SCROLLBAR_WIDTH) / 2, 0));
        var bar = box(handle).hidden().asRootOf(new Scrollbar { handleRect = handle.rectTransform, targetGraphic = handle });
        var view = new ScrollView { content = area, scrollbar = bar };
        box(box(content).with(new ClipMask()), bar).grow().growTall().asRootOf(view);
        insetViewport(view, 0);
        return view;
    }

    static void insetViewport(ScrollView view, float margin)
    {
        view.viewport.stretched(new Insets(margin, SCROLLBAR_ROOM, margin, margin));
        var bar = view.scrollbar!.rectTransform;
        (bar.anchorMin, bar.anchorMax) = (Vector2.UnitX, Vector2.One);
        bar.setOffsets(new(-SCROLLBAR_ROOM, margin), new(0, -margin));
    }

    static SceneObject dropdownFace(ISceneNode shown) =>
        row(Gap.SMALL, shown, icon(Icon.DOWN, Size.SMALL_ICON)).padded(new Insets(Gap.LARGE, Gap.MEDIUM, 0, 0))
            .on(Frames.BUTTON).high(Size.CONTROL).grow();

    static ScrollView dropdownList()
    {
        var view = scrollView(column(Gap.NONE)).on(Frames.POPUP);
        insetViewport(view, Gap.SMALL);
        view.viewport.stretched(Gap.SMALL);
        return view;
    }

    static Toggle dropdownItem()
    {
        var look = ControlLook.DEFAULT with { hovered = Color.WHITE.shaded(1.9f) };
        var check = icon(Icon.CHECK, Size.SMALL_ICON);
        return row(Gap.SMALL, text().grow(), check).padded(Gap.MEDIUM, 0).on(null, Palette.PANEL).high(Size.CONTROL)
            .with(softClick())
            .asRootOf(new Toggle { onMark = check.sceneObject, look = look });
    }
}
