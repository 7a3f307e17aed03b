/*
 * Builds the main menu as one tree of nodes around a new TitleScreen. build makes the screen first
 * and hands it to the helpers, which store some of their nodes in its fields and bind clicks to
 * its methods while they compose. Views such as a chest or a dial are created, filled during
 * composition and tied to their root node by asRootOf. The dials share two circle sprites.
 */
using SkiaSharp;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Title;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>The main menu.</summary>
static class TitleLayout
{
    const float CIRCLE = 136;
    /// <summary>
    /// The side asked for an emblem. The box that stacks the emblems is 370 high, so an emblem
    /// needs 90 more than the layout reserves.
    /// </summary>
    const float BADGE = 460;

    static readonly Sprite DISC = circle(SKPaintStyle.Fill);
    static readonly Sprite RING = circle(SKPaintStyle.Stroke);

    public static TitleScreen build()
    {
        var screen = new TitleScreen();
        return fullScreen(screen,
            standing(screen).anchored(Alignment.CENTER),
            identity(screen).anchored(Alignment.TOP_LEFT, Gap.HUGE, Gap.LARGE),
            screen.resourceView = resources().anchored(Alignment.TOP_RIGHT, Gap.HUGE, Gap.LARGE),
            menu(screen).wide(360).anchored(Alignment.LEFT, Gap.HUGE, 20),
            column(Gap.LARGE, screen.chests = [chest(0), chest(1)]).anchored(Alignment.RIGHT, Gap.HUGE, 52),
            corner(screen).anchored(Alignment.BOTTOM_LEFT, Gap.HUGE, Gap.HUGE),
            mainButton("Battle", screen.onBattleButtonClick, TextSize.HUGE).sized(440, 150)
                .anchored(Alignment.BOTTOM_RIGHT, Gap.HUGE, Gap.HUGE));
    }

    public static Text gameName() => text(80, "Tarnvale").heading(spacing: 0.28f);

    static ISceneNode identity(TitleScreen screen)
    {
        // Three separate buttons lie inside one block, and each points targetGraphic at its own
        // picture or text, not at the whole block.
        var player = screen.playerInfoView = playerInfo(size: 128, nameSize: TextSize.LARGE);
        player.avatarView.named("Avatar").clickable(screen.openShopAvatars).targetGraphic = player.avatarView.avatar;
        player.flagView.named("Flag").clickable(screen.openShopBaseColors).targetGraphic = player.flagView.color;
        player.playerNameView.named("Name").clickable(screen.openShopChangeName).targetGraphic = player.playerNameView.text;
        return player;
    }

    static SceneObject menu(TitleScreen screen) =>
        column(Gap.MEDIUM + 4,
            menuButton(Icon.SHOP, "Shop", screen.onShopButtonClick),
            menuButton(Icon.FRIENDS, "Friends", screen.onFriendsButtonClick)
                .holding(screen.inviteCount = badge(screen.inviteCountText = text(TextSize.SMALL))),
            menuButton(Icon.TV, "TV", screen.onTVButtonClick),
            menuButton(Icon.LEADERS, "Leaders", screen.onLeaderboardButtonClick),
            menuButton(Icon.GUIDE, "Guide", screen.showGuide));

    /// <summary>
    /// The key is both the label's key and the node's name. clickable comes last, as it yields the
    /// Button that is returned.
    /// </summary>
    static Button menuButton(Sprite glyph, string key, Action onClick) =>
        row(Gap.LARGE, icon(glyph, 48), label(key).heading().grow())
            .padded(Gap.LARGE + Gap.SMALL, 0).on(Frames.BUTTON).high(Size.LARGE_BUTTON).named(key).clickable(onClick);

    static SceneObject corner(TitleScreen screen) =>
        column(Gap.MEDIUM,
            screen.info = text(TextSize.SMALL).quiet(),
            row(Gap.MEDIUM,
                iconButton("Settings", Icon.MENU, screen.onSettingsButtonClick, Size.LARGE_BUTTON),
                iconButton("Chat", Icon.CHAT, screen.onChatButtonClick, Size.LARGE_BUTTON),
                screen.chat = text(TextSize.SMALL).quiet().verbatim()));

    /// <summary>
    /// One view is made per entry of Badges.leagues, in that order, so an index into rankViews is
    /// also the index of the league. The statistics come back through out arguments, so their
    /// targets on the screen must be fields, not properties.
    /// </summary>
    static SceneObject standing(TitleScreen screen) =>
        stack(Gap.HUGE,
            gameName(),
            stack(Gap.HUGE,
                    stack(Gap.NONE,
                        box(screen.rankViews = [.. Badges.leagues.Select(rank)]).sized(BADGE, 370),
                        screen.leagueName = text().heading(spacing: 0.16f).quiet()),
                    row(Gap.LARGE + Gap.SMALL,
                        statistic("Level", out screen.levelProgressView),
                        statistic("Wins", out screen.totalWinsProgressView),
                        statistic("Rating", out screen.ratingProgressView),
                        statistic("Season", out screen.seasonWinsProgressView),
                        statistic("APM", out screen.apmProgressView)))
                .named("Profile").styled(profile => profile.clickable(screen.openPlayer)));

    static League3DView rank(Sprite emblem)
    {
        var view = new League3DView();
        return picture(emblem, BADGE)
            .holding(view.indexText = text(BADGE * 0.26f).bold().centered().stretched())
            .with(new MoveRank { rotateMult = new(0, 14, 0), rotateSpeed = new(0.7f), moveMult = new(0, 8, 0) })
            .asRootOf(view);
    }

    static SceneObject statistic(string key, out CircleProgressView view)
    {
        // Assigned before its fields are filled below. An out parameter cannot be captured by a
        // lambda, so the styling lambda works on its own argument.
        view = new CircleProgressView();
        // From back to front: the disc, a full ring as the track, the same ring filled radially as
        // the progress, then the number.
        var dial = image(DISC, Palette.PANEL).sized(CIRCLE).holding(
            image(RING, Palette.LINE).stretched(),
            view.progressImage = image(RING, Palette.SELECTION).stretched().styled(ring => ring.fillMethod = FillMethod.RADIAL),
            view.valueText = text().bold().centered().stretched(Gap.MEDIUM + 4));
        return stack(Gap.SMALL, dial, label(key, TextSize.SMALL)).asRootOf(view).sceneObject;
    }

    static ChestView chest(int index)
    {
        // The index picks the closed chest's picture, so it must lie within
        // Treasures.closedChests, and it ends up in the node's name, such as Chest1.
        var view = new ChestView { index = index };
        return box(
                view.lightView = box(
                    icon(Icon.GLOW, 330).tinted(Palette.MAIN.withAlpha(0.55f)).anchored(Alignment.CENTER),
                    picture(Treasures.rays, 270).tinted(Palette.MAIN.withAlpha(0.5f)).with(new JustRotate())),
                stack(Gap.NONE,
                        picture(Treasures.closedChests[index], 170),
                        row(Gap.SMALL,
                            view.cupIcon = icon(Icon.CUP, Size.SMALL_ICON).tinted(Palette.MAIN).sceneObject,
                            view.label = text().bold()))
                    .stretched())
            .on(Frames.PANEL).sized(280, 226).named($"Chest{index}").clickable(view.openWinChest).asRootOf(view);
    }

    static VectorSprite circle(SKPaintStyle style) => new(new(CIRCLE), canvas =>
    {
        // White, so that one sprite can take the colour given with each image.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = style, StrokeWidth = 9 };
        // The centre is at 68 and the radius is 63. Half of the stroke of 9 reaches out to 67.5,
        // just inside the canvas edge at 68. The filled disc ends at 63, under the middle of the
        // ring's stroke.
        canvas.DrawCircle(CIRCLE / 2, CIRCLE / 2, CIRCLE / 2 - 5, paint);
    });
}
