/*
 * Builds the views that show a player: name, avatar, flag, league badge, and the row that joins
 * them. Their builders create the view component first, fill its fields while laying out the
 * widgets, and put it on the finished object last. playerInfo calls the four smaller builders and
 * hands its size to the three pictures, while the name has a size of its own.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    /// <summary>Avatar, flag, and the name over the clan; after them the league's badge, if asked for.</summary>
    public static PlayerInfoView playerInfo(float size = 72, float nameSize = TextSize.BODY, bool showsLeague = false)
    {
        var view = new PlayerInfoView();
        // The names' column gets its flexible width directly, because grow would also set its
        // minimum and preferred width to 0. The league badge is built even when not asked for,
        // only inactive, so leagueView is filled either way.
        return row(Gap.NONE,
                view.avatarView = avatar(size),
                view.flagView = flag(size),
                column(Gap.NONE,
                        view.playerNameView = playerName(nameSize),
                        view.clanNameLabel = text(TextSize.SMALL).quiet().verbatim())
                    .padded(Gap.SMALL, 0).styled(names => elementOf(names).flexibleWidth = 1),
                view.leagueView = leagueBadge(size).shownIf(showsLeague))
            .asRootOf(view);
    }

    public static PlayerNameView playerName(float size = TextSize.BODY)
    {
        var view = new PlayerNameView();
        return row(Gap.SMALL, view.text = text(size).bold().verbatim(), view.icon = icon(Icon.CROWN, size).hidden())
            .asRootOf(view);
    }

    public static AvatarView avatar(float size)
    {
        var view = new AvatarView { avatar = image(null).stretched(), frame = image(Frames.BORDER, Palette.LINE).stretched() };
        return box(view.avatar, view.frame).sized(size).asRootOf(view);
    }

    /// <summary>A square, of which the cloth takes the middle three quarters.</summary>
    public static FlagView flag(float size)
    {
        var view = new FlagView();
        // The icon's measures follow the size: at 100 it is a square of 56, raised 6 above the
        // middle.
        return box(
                view.color = image(Flags.pennant).stretched(),
                view.frame = image(Flags.pennantFrame).stretched(),
                view.icon = picture(null, size * 0.56f).anchored(Alignment.CENTER, 0, size * 0.06f))
            .sized(size).asRootOf(view);
    }

    public static LeagueSmallView leagueBadge(float size)
    {
        var view = new LeagueSmallView { icons = [.. Badges.plainLeagues], icon = picture(Badges.plainLeagues[0], size) };
        // The picture, the shine and the view all sit on one object, so sizing or hiding the badge
        // acts on them together.
        view.shinyEffect = view.icon.asRootOf(new Shine());
        return view.icon.holding(view.indexText = text(size * 0.3f).bold().centered().stretched()).asRootOf(view);
    }

    /// <summary>A value over the caption that says what it is.</summary>
    public static SceneObject figure(string key, Text value) =>
        column(Gap.NONE, value.bold().centered(), caption(key).centered());

    /// <summary>The bright outline of a chosen row or card; hidden at first.</summary>
    public static SceneObject selectionMark(Sprite? outline = null) =>
        image(outline ?? Frames.OUTLINE, Palette.SELECTION).stretched().hidden().sceneObject;
}
