using Tarnvale.Client.Content.Pictures;

namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    /// <summary>A page's body: a panel of tabs and filters on the left, and the content in the rest.</summary>
    public static SceneObject withSidebar(IEnumerable<ISceneNode> sidebar, ISceneNode content) =>
        columns(Gap.LARGE, panel(Gap.LARGE, sidebar).wide(Size.SIDEBAR), content.grow());

    /// <summary>A tab of a column in which the icons stand under one another.</summary>
    public static Toggle sideTab(string key, Sprite glyph) => tab(key, glyph).aligned(Alignment.LEFT).padded(Gap.LARGE, 0);

    /// <summary>A bare arrow that steps back or on.</summary>
    public static Button arrowButton(string name, bool isForward, Action onClick)
    {
        var arrow = icon(isForward ? Icon.NEXT : Icon.BACK).anchored(Alignment.CENTER);
        return box(arrow).sized(Size.CONTROL).named(name).clickable(onClick).styled(button => button.targetGraphic = arrow);
    }

    /// <summary>A star that is filled while it is on, named "Favourite".</summary>
    public static Toggle favoriteStar()
    {
        var on = icon(Icon.STAR).tinted(Palette.MAIN).anchored(Alignment.CENTER);
        var off = icon(Icon.STAR_OUTLINE).tinted(Palette.QUIET).anchored(Alignment.CENTER);
        var star = new Toggle { onMark = on.sceneObject, offMark = off.sceneObject, targetGraphic = off };
        star.onStateChanged += _ => on.tint = off.tint;
        return box(on, off).sized(Size.CONTROL).named("Favourite").with(softClick()).asRootOf(star);
    }

    /// <summary>The titles over a list; each needs the width of its cell in the rows.</summary>
    public static SceneObject columnTitles(params IEnumerable<ISceneNode> titles) =>
        row(Gap.MEDIUM, titles).padded(new Insets(Gap.LARGE, Gap.LARGE + SCROLLBAR_ROOM, 0, 0)).high(Size.SMALL_ICON);
}
