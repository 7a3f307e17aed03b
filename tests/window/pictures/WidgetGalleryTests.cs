/*
 * Builds one page of themed widgets, works it with a simulated mouse and keyboard, and checks both
 * the widgets' state and the drawn pixels. The steps depend on each other: the page is built and
 * given its data, then clicked through, with a picture taken between the steps. The asserts at the
 * end read the final state, but the pixels come from the second picture. Gallery lays the page out
 * and keeps the widgets that the test touches, while Row draws one entry for both the list and the
 * league dropdown.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Texts;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Gui.Widgets;
using Tarnvale.Engine.Input;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Every themed widget on one page, worked by the mouse and photographed.</summary>
public class WidgetGalleryTests
{
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(2560, 1080, 1)]
    public void themedWidgetsAnswerTheMouseAndAListIsClippedToItsView(int width, int height, int language)
    {
        using var ui = new TestCanvas(width, height);
        using var window = new TestWindow(width, height);
        GameTexts.register();
        LC.setLangIndex(language);
        ui.addSound();
        var page = new Gallery();
        ui.show(page.build());
        // The page's fields are null until build() has run, so the data can only be given here.
        page.rows.dataSource = Enumerable.Range(1, 100);
        page.leagues.dataSource = Enumerable.Range(1, 15);

        ui.click(page.tabs.toggles[1]);
        ui.click(page.flag);
        ui.click(page.volume);
        ui.click(page.rows.itemRenderers[2]);
        // The mouse still rests on the row just clicked, so the wheel turns over the list.
        Mouse.turnWheel(-1);
        ui.click(page.leagues);
        window.shoot($"widgets_list_dropdown_{width}x{height}");
        ui.click(page.leagues.list.itemRenderers[3]);
        ui.click(page.search.inputField);
        Keyboard.type("Гавань AVATAR");
        Keyboard.hit(Key.SHIFT, Key.CONTROL, Key.LEFT);
        ui.engine.advance(1);
        // Taken before the modes dropdown opens, so that its options cannot cover the pixels
        // compared below.
        var picture = window.shoot($"widgets_{width}x{height}");
        ui.click(page.modes);
        // The offset is in canvas units and y grows upwards, so this points below the dropdown's
        // middle: at a scale factor of 2, by 280 pixels.
        Mouse.moveTo(TestCanvas.pixelsOf(page.modes).center - new Vector2(0, 140 * Canvas.scaleFactor));
        ui.settle();
        window.shoot($"widgets_dropdown_{width}x{height}");
        // Clicks the option under the mouse, which the assert below expects to be the one with
        // index 1.
        ui.click(Mouse.position);

        Assert.Equal((1, true, 0.5f), (page.tabs.selectedIndex, page.flag.isOn, MathF.Round(page.volume.value, 2)));
        Assert.Equal((2, 3, 1), (page.rows.selectedIndex, page.leagues.selectedIndex, page.modes.value));
        var view = TestCanvas.pixelsOf(page.rows);
        // Four pixels inside the view's top edge and four above it: a row that spilled out would
        // colour both alike.
        var inside = picture.getPixel((int)view.center.X, (int)view.yMax - 4);
        var above = picture.getPixel((int)view.center.X, (int)view.yMax + 4);
        Assert.Equal((Color32)Palette.RAISED, (Color32)inside);
        Assert.True(above.b < inside.b - 0.05f);
    }

    sealed class Row : VLItemRendererSelectable
    {
        /// <summary>
        /// Assigned by optionOf, which has to run before init writes the text.
        /// </summary>
        public Text title = null!;

        public override void init(object data, int index) => title.text = $"<color=#8E9BC7>#{data}</color> Tarnvale";
    }

    sealed class Gallery
    {
        public ToggleGroupExt tabs = null!;
        public VerticalListSelectable rows = null!;
        public InputSearch search = null!;
        public Toggle flag = null!;
        public Slider volume = null!;
        public Dropdown modes = null!;
        public SimpleDropdown leagues = null!;

        public SceneObject build() => box(columns(Gap.MEDIUM, sidebar(), listing(), controls()).stretched(Gap.HUGE))
            .on(null, Palette.BACKGROUND).stretched();

        static SceneObject optionOf(Row option) => row(Gap.SMALL, icon(Icon.STAR, Size.SMALL_ICON), option.title = text());

        SceneObject sidebar() => panel(Gap.LARGE,
            tabs = tabColumn(tab("Leaders"), tab("Shop", Icon.SHOP), tab("Guide")),
            tabRow(tab(title: null, Icon.CUP), tab(title: null, Icon.CROWN), tab(title: null, Icon.COIN)),
            radioColumn("Friends", "Bot"),
            button("OK", null).styled(disabled => disabled.interactable = false),
            list(() => new Row()).styled(empty => empty.noItemsLabel!.setActive(true))).wide(Size.SIDEBAR);

        SceneObject listing() => panel(Gap.MEDIUM,
            search = searchBox(),
            rows = selectableList(() =>
            {
                // One renderer goes to both calls, because optionOf gives it the title that
                // listRow's entry fills later.
                var renderer = new Row();
                return listRow(renderer, optionOf(renderer));
            })).grow();

        SceneObject controls() => panel(Gap.MEDIUM,
            row(Gap.MEDIUM, modes = dropdown("AllModes", "Rating", "Friends", "Bot"), leagues = listDropdown<Row>(optionOf)),
            flag = toggle("Wins"),
            toggle("Rating"),
            checkbox("AcceptLicense").styled(ticked => ticked.isOn = true),
            volume = slider(),
            choice("Rock", "Steel", "Lava"),
            inputField("Search"),
            scrollView(column(Gap.MEDIUM, Enumerable.Range(0, 9).Select(_ => label("WelcomeText").wrapped())))).grow();
    }
}
