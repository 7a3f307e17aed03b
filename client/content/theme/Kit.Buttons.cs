
namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    /// <summary>Makes anything a button. Its background, if it has one, shows hover and press.</summary>
    public static Button clickable(this ISceneNode node, Action? onClick, ButtonSounType sound = ButtonSounType.CLICK1)
    {
        var button = node.with(new ButtonSound { soundType = sound }).asRootOf(new Button());
        button.onClick += onClick;
        return button;
    }

    /// <summary>Named after its key, like every button with a text.</summary>
    public static Button button(string key, Action? onClick, Sprite? glyph = null) =>
        buttonFace(Frames.BUTTON, glyph == null ? [label(key).bold()] : [icon(glyph, Size.SMALL_ICON), label(key).bold()])
            .named(key).clickable(onClick);

    /// <summary>With a text that code fills.</summary>
    public static Button button(Text title, Action? onClick) => buttonFace(Frames.BUTTON, title.bold()).clickable(onClick);

    public static Button cancelButton(string key, Action? onClick) =>
        buttonFace(Frames.BUTTON, label(key).bold()).named(key).clickable(onClick, ButtonSounType.CANCEL);

    /// <summary>The one main action of a screen or dialog.</summary>
    public static Button mainButton(string key, Action? onClick, float textSize = TextSize.BODY) =>
        buttonFace(Frames.MAIN, label(key, textSize).heading().tinted(Palette.BACKGROUND))
            .named(key).clickable(onClick, ButtonSounType.APPLY)
            .styled(b => b.look = ControlLook.DEFAULT with { hovered = Color.WHITE.shaded(1.12f) });

    public static Button iconButton(
        string name, Sprite glyph, Action? onClick, float size = Size.CONTROL, ButtonSounType sound = ButtonSounType.CLICK1) =>
        box(icon(glyph, size * 0.52f).tinted(Palette.TEXT).anchored(Alignment.CENTER))
            .on(Frames.BUTTON).sized(size).named(name).clickable(onClick, sound);

    /// <summary>A small action on a list's row, whose colour says what it does.</summary>
    public static Button rowButton(string name, Sprite glyph, Color color, Action onClick) =>
        box(icon(glyph, Size.SMALL_ICON + 4).tinted(color).anchored(Alignment.CENTER))
            .on(Frames.BUTTON).sized(Size.CONTROL).named(name).clickable(onClick);

    /// <summary>A text that leads somewhere.</summary>
    public static Button link(string key, Action? onClick) =>
        label(key, TextSize.SMALL).tinted(Palette.SELECTION).high(Size.CONTROL).named(key).clickable(onClick);

    /// <summary>A value with its icon on a small panel: coins, crystals, time.</summary>
    public static SceneObject chip(Image icon, Text value, float width) =>
        row(Gap.SMALL, icon, value.bold().aligned(Alignment.RIGHT).grow())
            .padded(Gap.MEDIUM + 4, 0).on(Frames.PANEL).sized(width, Size.CONTROL);

    /// <summary>A red mark with a number, over its parent's upper right corner.</summary>
    public static SceneObject badge(Text count) =>
        row(Gap.NONE, count.bold()).centered().padded(Gap.SMALL, 0).on(Frames.PILL, Palette.BAD).high(44)
            .anchored(Alignment.TOP_RIGHT, -12, -12).styled(mark => elementOf(mark).minWidth = 44);

    static SceneObject buttonFace(Sprite frame, params IEnumerable<ISceneNode> content) =>
        row(Gap.MEDIUM, content).centered().padded(Gap.LARGE, 0).on(frame).high(Size.BUTTON);
}
