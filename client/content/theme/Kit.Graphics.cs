using Tarnvale.Client.Content.Pictures;
using Tarnvale.Engine.Text;

namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    /// <summary>A text that code fills.</summary>
    public static Text text(float size = TextSize.BODY, string content = "") =>
        box().asRootOf(new Text { text = content, fontSize = size, color = Palette.TEXT });

    /// <summary>The text of a key, in whatever the language is.</summary>
    public static Text label(string key, float size = TextSize.BODY) => text(size).with(new TextLocale { key = key });

    /// <summary>Small and quiet.</summary>
    public static Text caption(string key) => label(key, TextSize.SMALL).quiet();

    public static Text quiet(this Text text) => text.tinted(Palette.QUIET);

    public static Text bold(this Text text) => text.styled(t => t.weight = FontWeight.BOLD);

    /// <summary>Bold, spaced capitals.</summary>
    public static Text heading(this Text text, float spacing = 0.06f) =>
        text.bold().styled(t => (t.isUpperCase, t.letterSpacing) = (true, spacing));

    public static Text wrapped(this Text text) => text.styled(t => t.wraps = true);

    /// <summary>For what players wrote: tags show as they are.</summary>
    public static Text verbatim(this Text text) => text.styled(t => t.isRichText = false);

    /// <summary>For a text over the battlefield.</summary>
    public static Text outlined(this Text text) => text.styled(t => (t.outlineWidth, t.outlineColor) = (2, Palette.BACKGROUND));

    /// <summary>A sprite stretched over its rectangle, or a plain colour.</summary>
    public static Image image(Sprite? sprite, Color? color = null) =>
        box().asRootOf(new Image { sprite = sprite, color = color ?? Color.WHITE });

    /// <summary>For a texture that code draws.</summary>
    public static RawImage rawImage() => box().asRootOf(new RawImage());

    /// <summary>A picture in its own colours and proportions.</summary>
    public static Image picture(Sprite? sprite, float size) => image(sprite).sized(size).styled(i => i.preserveAspect = true);

    public static Image icon(Sprite? glyph, float size = Size.ICON) => picture(glyph, size).tinted(Palette.SELECTION);

    /// <summary>Turns while something is awaited.</summary>
    public static Image spinner(float size = Size.ICON) => icon(Icon.SPINNER, size).with(new JustRotate { speed = -300 });

    /// <summary>Says in the middle of an area that what it shows is on its way.</summary>
    public static SceneObject loadingNote() => row(Gap.MEDIUM, spinner(), label("Loading").quiet()).anchored(Alignment.CENTER);

    /// <summary>Fills from the left as its value goes from 0 to 1.</summary>
    public static Slider progressBar(Color? color = null)
    {
        var fill = image(null, color ?? Palette.SELECTION).stretched();
        return box(fill).with(new Image { color = Palette.LINE }).asRootOf(Slider.bar(fill.rectTransform));
    }

    public static T tinted<T>(this T graphic, Color color) where T : Graphic => graphic.styled(g => g.color = color);

    /// <summary>Sets whatever the kit has no word for.</summary>
    public static T styled<T>(this T node, Action<T> change) where T : ISceneNode
    {
        change(node);
        return node;
    }
}
