using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    /// <summary>How far below the window's top edge the panels of a screen begin, under its header.</summary>
    public const float BODY_TOP = Size.HEADER + Gap.LARGE + Gap.SMALL;

    /// <summary>A whole screen without a header; its parts place themselves by their anchors.</summary>
    public static T fullScreen<T>(T screen, params IEnumerable<ISceneNode> parts) where T : Component =>
        box(parts).stretched().named(typeof(T).Name).asRootOf(screen);

    /// <summary>A screen with the header bar, whose body fills the rest. With no title key, code sets the title.</summary>
    public static T page<T>(T screen, string? title, ISceneNode body) where T : ScreenWithHeader =>
        fullScreen(screen,
            body.stretched(new Insets(Gap.HUGE, Gap.HUGE, BODY_TOP, Gap.HUGE)),
            screen.screenHeader = header(title));

    /// <summary>A dialog, closed at first: a titled panel in the middle of a shade. A close action adds the cross.</summary>
    public static T dialog<T>(T dialog, Text title, float width, Action? onClose, params IEnumerable<ISceneNode> body)
        where T : Component
    {
        var titleBar = row(Gap.MEDIUM, title.styled(t => t.fontSize = TextSize.LARGE).heading().grow()).high(Size.CONTROL);
        if (onClose != null)
            titleBar.add(iconButton("Close", Icon.CLOSE, onClose, sound: ButtonSounType.CANCEL));
        var window = column(Gap.LARGE, [titleBar, .. body]).padded(Gap.HUGE).on(Frames.DIALOG).wide(width)
            .anchored(Alignment.CENTER);
        return fullScreen(dialog, window).on(null, Palette.SHADE.withAlpha(0.45f)).hidden();
    }

    /// <summary>The player's coins and premium time.</summary>
    public static HeaderResourceView resources()
    {
        var view = new HeaderResourceView();
        return row(Gap.MEDIUM,
                chip(icon(Icon.COIN, 40).tinted(Palette.MAIN), view.coinsText = text(), width: 220)
                    .named("Coins").clickable(view.openShopCoins),
                chip(icon(Icon.CROWN, 40), view.vipText = text(), width: 250).named("Premium").clickable(view.openShopVip))
            .asRootOf(view);
    }

    /// <summary>The bar along the top with the back button, the title and the resources.</summary>
    public static ScreenHeader header(string? title)
    {
        var header = new ScreenHeader();
        row(Gap.LARGE + Gap.SMALL,
                iconButton("Back", Icon.BACK, header.onBackButtonClick, sound: ButtonSounType.CANCEL).wide(Size.LARGE_BUTTON),
                header.titleText = (title == null ? text(TextSize.LARGE) : label(title, TextSize.LARGE)).heading().grow(),
                header.headerResourceView = resources())
            .padded(Gap.HUGE, 0).on(null, Palette.SHADE).asRootOf(header);
        var bar = header.rectTransform;
        (bar.anchorMin, bar.anchorMax) = (Vector2.UnitY, Vector2.One);
        bar.setOffsets(new(0, -Size.HEADER), Vector2.Zero);
        return header;
    }
}
