/*
 * Builds the screen for finding and choosing a map: filters in the sidebar, a list of maps, and a
 * preview of the selected one. The filters report to the screen through handlers attached here,
 * while the list makes its rows by calling mapRow, which gives each row a view of its own. The
 * column titles are laid out apart from the rows and match them through shared widths. The author
 * button is public because the 3D view of a map uses it too.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Maps;
using Tarnvale.Client.Screens.Players;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Maps;

static class MapsLayout
{
    /// <summary>
    /// The side of the preview's frame. The panel adds Gap.LARGE on both sides for its padding, and
    /// the picture is smaller by Gap.LARGE, which leaves half of that as a border all round.
    /// </summary>
    const float PREVIEW = 480;
    const float THUMBNAIL = 100;
    const float FIGURE_WIDTH = 100;
    const float STAR = 24;
    const int STAR_COUNT = 5;

    public static MapsScreen build()
    {
        var screen = new MapsScreen();
        // mapRow is passed as a method and not called here, so the list can make as many rows as
        // it needs.
        return page(screen, "MapsTitle",
            withSidebar(filters(screen),
                columns(Gap.LARGE,
                    panel(Gap.SMALL, titles(), screen.mapList = selectableList(mapRow, "NoMapsFound")).grow(),
                    screen.panelPreview = preview(screen))));
    }

    /// <summary>A map's author, hidden until known, as the button that opens their profile.</summary>
    public static SceneObject author(out PlayerInfoView view, Action open) =>
        row(Gap.NONE, view = playerInfo(Size.CONTROL).grow().hidden())
            .padded(Gap.MEDIUM, 0).on(Frames.BUTTON).high(Size.BUTTON).named("Author").clickable(open).sceneObject;

    static ISceneNode[] filters(MapsScreen screen)
    {
        // The entries stand for two, three and four players, in that order. There is no entry for
        // any number, unlike the terrain list, which begins with one.
        screen.playerCountDropdown = dropdown("MapsForTwo", "MapsForThree", "MapsForFour");
        // The new value is dropped here and in the two handlers below, so the screen's methods
        // have to read it from the control that they belong to.
        screen.playerCountDropdown.onValueChanged += _ => screen.onPlayerCount();
        screen.mapTypeDropdown = dropdown("AnyTerrain", "Rock", "Steel", "Lava", "Ice");
        screen.mapTypeDropdown.onValueChanged += _ => screen.onMapType();
        screen.favoriteToggle = toggle("OnlyFavouriteMaps");
        screen.favoriteToggle.onValueChanged += _ => screen.onFavorites();
        return
        [
            screen.inputSearch = searchBox(),
            captioned("MapPlayers", screen.playerCountDropdown),
            captioned("MapTerrain", screen.mapTypeDropdown),
            screen.favoriteToggle,
            filler(),
            button("MyMaps", screen.searchMyMaps, Icon.PERSON),
        ];
    }

    /// <summary>
    /// The right padding is that of a row plus the room for the scrollbar, which lies beside the
    /// rows but not beside the titles. The empty box at the end stands over the favourite star.
    /// </summary>
    static SceneObject titles() =>
        columnTitles(caption("MapColumn").grow(),
                title("MapPlayers"), title("MapSize"), title("MapBattles"), box().wide(Size.CONTROL))
            .padded(new Insets(Gap.MEDIUM, Gap.SMALL + SCROLLBAR_ROOM, 0, 0));

    static Text title(string key) => caption(key).centered().wide(FIGURE_WIDTH);

    /// <summary>
    /// The star reports to the row's own view and not to the screen, as the view belongs to the map
    /// in question. The row's height follows from the thumbnail, so a larger THUMBNAIL makes higher
    /// rows.
    /// </summary>
    static MapItemRenderer mapRow()
    {
        var view = new MapItemRenderer();
        return listRow(view,
                view.mapView = rawImage().sized(THUMBNAIL),
                column(Gap.SMALL,
                        view.nameText = text().bold().verbatim(),
                        row(Gap.MEDIUM, view.ratingSlider = rating(), view.idText = text(TextSize.SMALL).quiet()))
                    .grow(),
                view.playerCountText = text().centered().wide(FIGURE_WIDTH),
                view.sizeText = text().centered().wide(FIGURE_WIDTH),
                view.battleCountText = text().centered().wide(FIGURE_WIDTH),
                view.favoriteToggle = favoriteStar().styled(star => star.onValueChanged += _ => view.onFavorite()))
            .padded(new Insets(Gap.MEDIUM, Gap.SMALL, 0, 0)).high(THUMBNAIL + Gap.LARGE);
    }

    /// <summary>Bright stars that the bar uncovers over dull ones.</summary>
    static Slider rating()
    {
        // The slider resizes this box, and the mask cuts off the stars beyond its edge. Half of
        // the full 24 * 5 = 120 leaves 60, which is two and a half bright stars.
        var lit = box(stars(Palette.MAIN)).with(new ClipMask()).stretched();
        return box(stars(Palette.LINE), lit).sized(STAR * STAR_COUNT, STAR).asRootOf(Slider.bar(lit.rectTransform));
    }

    /// <summary>
    /// Anchored to the left, the stars stay where they are while the box around them changes its
    /// width. Bright and dull ones therefore keep covering each other; centred, the bright ones
    /// would slide.
    /// </summary>
    static SceneObject stars(Color color) =>
        row(Gap.NONE, Enumerable.Range(0, STAR_COUNT).Select(_ => icon(Icon.STAR, STAR).tinted(color))).anchored(Alignment.LEFT);

    /// <summary>
    /// The author's block is stored as a whole in playerBox, so that caption, author button and
    /// search button can be shown or hidden together.
    /// </summary>
    static SceneObject preview(MapsScreen screen) =>
        panel(Gap.MEDIUM,
                box(screen.mapView = rawImage().sized(PREVIEW - Gap.LARGE).anchored(Alignment.CENTER))
                    .on(Frames.WELL).sized(PREVIEW),
                button("ViewMap3D", screen.openMap3D, Icon.EYE),
                screen.playerBox = captioned("MapAuthor",
                    row(Gap.SMALL,
                        author(out screen.authorView, screen.openAuthor).grow(),
                        iconButton("AuthorMaps", Icon.SEARCH, screen.searchAuthorMaps, Size.BUTTON))),
                filler(),
                mainButton("ChooseMap", screen.onNext, TextSize.LARGE).high(Size.LARGE_BUTTON))
            .wide(PREVIEW + 2 * Gap.LARGE);
}
