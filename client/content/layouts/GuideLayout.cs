/*
 * Builds the guide screen around one UnitDescriptionPanel, which the middle and right columns
 * share. First build makes the object lists and their tabs, then details fills the panel's reading
 * fields and portrait its model and figures, and lastly the page puts the columns together. Small
 * helpers make the repeated pieces: stat for a figure, fact for a captioned row, product and
 * research for entries that start without content.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Guide;
using static Tarnvale.Client.Content.Theme.Kit;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>The guide in three columns: what there is, the chosen one's model and figures, and the reading matter.</summary>
static class GuideLayout
{
    const float READING = 760;
    const int PRODUCTS_IN_A_ROW = 4;
    /// <summary>
    /// What one cell gets when the column's width, less a large gap and the scroll bar's room, is
    /// shared by four cells with three small gaps between them. A change to the padding of the
    /// reading panel must be followed here, or the grid no longer fits.
    /// </summary>
    const float PRODUCT_WIDTH = (READING - Gap.LARGE - SCROLLBAR_ROOM - (PRODUCTS_IN_A_ROW - 1) * Gap.SMALL) / PRODUCTS_IN_A_ROW;

    public static GuideScreen build()
    {
        // The template takes the method itself, not a finished text, so that more than one tip can
        // be made from it.
        var screen = new GuideScreen { guideTipTextTemplate = new(tip) };
        var about = new UnitDescriptionPanel();
        // The order of the types is the order of the entries in the list.
        screen.units = objectTabs(WORKER, MARINE, DEVASTATOR, TITAN, TANK, LYNX, WAVE, HELICOPTER, HAWK, BALLOON);
        screen.buildings = objectTabs(CENTER, POWER, BARRACKS, FACTORY, HELIPORT, LAB, TURRET, GATE);
        // The lists must exist by now, and they stand in the same order as the tabs that show
        // them.
        screen.tabs = tabRow(tab("GuideUnits"), tab("GuideBuildings")).showing(screen.units, screen.buildings);
        screen.guideTipContainer = column(Gap.HUGE).padded(0, Gap.SMALL).transform;
        var reading = scrollView(column(Gap.MEDIUM, [.. details(about), section("GuideAdvice"), screen.guideTipContainer]));
        // Takes the reading back to its top whenever the panel reports a change, or the next
        // object's text would open as far down as the last was scrolled.
        about.OnChange += _ => reading.content.anchoredSetY(0);
        // The panel is rooted on the middle column, though its fields also hold the texts and rows
        // of the right one.
        return page(screen, "Guide", withSidebar([screen.tabs, screen.units, screen.buildings], columns(Gap.LARGE,
            screen.unitDescriptionPanel = portrait(about).grow().asRootOf(about),
            panel(Gap.NONE, reading).padded(new Insets(Gap.LARGE, 0, Gap.LARGE, Gap.LARGE)).wide(READING))));
    }

    static ToggleGroupExt objectTabs(params BFObjectType[] types) => column(Gap.SMALL, types.Select(objectTab)).asTabs();

    /// <summary>
    /// The icon is fetched while the tab is built, so Resources.instance must be ready before build
    /// is called. The entry carries its type, which also names the object.
    /// </summary>
    static Toggle objectTab(BFObjectType type)
    {
        var entry = new GuideUnitTab { bfObjectType = type, icon = picture(Resources.instance.getAbilityIcon(type), 58) };
        return row(Gap.MEDIUM, entry.icon, entry.label = text().bold().grow())
            .padded(Gap.MEDIUM, 0).on(Frames.BUTTON).high(Size.CONTROL + 3).named(type.ToString()).with(entry).asTile();
    }

    /// <summary>
    /// Power, damage and speed are kept as whole boxes besides their texts, so the panel can reach
    /// glyph and caption along with the number; powerIcon too is the whole box.
    /// </summary>
    static SceneObject portrait(UnitDescriptionPanel about) =>
        panel(Gap.MEDIUM,
            row(Gap.MEDIUM, about.icon = picture(null, Size.CONTROL), about.label = text(TextSize.LARGE).heading().grow()),
            about.turntable = TurntableLayout.build(),
            row(Gap.SMALL,
                stat("GuideCrystals", Icon.CRYSTAL, Palette.MAIN, about.crystal = text()),
                about.powerIcon = stat("GuidePower", Icon.POWER, Palette.GOOD, about.power = text()),
                stat("GuideSeconds", Icon.CLOCK, Palette.QUIET, about.time = text())),
            row(Gap.SMALL,
                stat("GuideHealth", Icon.HEALTH, Palette.SELECTION, about.healh = text()),
                about.damageRow = stat("GuideDamage", Icon.DAMAGE, Palette.SELECTION, about.damage = text()),
                about.speedRow = stat("GuideSpeed", Icon.SPEED, Palette.SELECTION, about.speed = text()),
                stat("GuideSight", Icon.EYE, Palette.SELECTION, about.view = text())));

    static SceneObject stat(string key, Sprite glyph, Color color, Text value) =>
        stack(Gap.NONE, row(Gap.SMALL, icon(glyph, Size.SMALL_ICON).tinted(color), value.bold()), caption(key))
            .padded(Gap.SMALL, 0).on(Frames.WELL).high(Size.ROW).grow();

    /// <summary>
    /// Fills the panel as it goes: the buttons and rows are made first, because the same objects
    /// must stand both in the panel's fields and in the column.
    /// </summary>
    static ISceneNode[] details(UnitDescriptionPanel about)
    {
        // Two full rows of four, so eight products at most; the six rows below likewise bound the
        // researches. The spread runs the query here and now, so the grid gets these very buttons.
        about.producesButtons = [.. Enumerable.Range(0, 2 * PRODUCTS_IN_A_ROW).Select(_ => product())];
        about.abilityRows = [.. Enumerable.Range(0, 6).Select(_ => research())];
        // The order here is the order on the page, from the description down to the researches.
        return
        [
            about.description = text().wrapped(),
            column(Gap.SMALL,
                about.targetsRow = fact("GuideTargets", about.targets = text()),
                about.bonusesRow = fact("GuideBonus", about.bonuses = text().tinted(Palette.GOOD)),
                about.buildingPowerRow = fact("GuideProvidesPower", about.buildingPower = text().tinted(Palette.GOOD)),
                about.producerRow = leadingFact("GuideProducer", about.producer = text(), about.onProducerClick),
                about.requiredRow = leadingFact("GuideRequires", about.required = text(), about.onRequiredClick)),
            about.producesLabel = section("GuideProduces"),
            about.producesRow = grid(new(PRODUCT_WIDTH, 128), Gap.SMALL, PRODUCTS_IN_A_ROW, about.producesButtons),
            about.researchLabel = section("GuideResearch"),
            .. about.abilityRows,
        ];
    }

    static SceneObject section(string key) =>
        row(Gap.MEDIUM, label(key, TextSize.SMALL).heading().tinted(Palette.SELECTION), divider().grow()).high(Size.ICON);

    // Its line lies in the gap below it.
    static Text tip()
    {
        // Half of the gap that build sets between the tips, so the line falls midway between two
        // of them; the two values must change together.
        var line = divider().anchored(Alignment.BOTTOM, 0, -Gap.HUGE / 2);
        // The anchors span the text's lower edge from left to right, and a width difference of
        // zero makes the line as wide as the text at any width. The height keeps the divider's
        // thickness.
        var area = line.rectTransform;
        (area.anchorMin, area.anchorMax, area.sizeDelta) = (Vector2.Zero, Vector2.UnitX, area.sizeDelta with { X = 0 });
        return text(TextSize.SMALL).wrapped().holding(line);
    }

    /// <summary>
    /// The fixed caption width lets the values of all facts begin at the same place, while a long
    /// value wraps in the room that is left.
    /// </summary>
    static SceneObject fact(string key, Text value) =>
        row(Gap.MEDIUM, caption(key).wide(180), value.bold().wrapped().grow())
            .padded(Gap.LARGE, Gap.MEDIUM).on(Frames.ROW).named(key);

    /// <summary>
    /// The arrow is added once fact has built its row, and so stands last, after the value.
    /// </summary>
    static SceneObject leadingFact(string key, Text value, Action onClick) =>
        fact(key, value.tinted(Palette.SELECTION)).holding(icon(Icon.NEXT, Size.SMALL_ICON)).clickable(onClick).sceneObject;

    /// <summary>
    /// The button object comes first, since its fields take the parts and the click goes to its own
    /// handler. The picture has no sprite yet.
    /// </summary>
    static GuideAbilityButton product()
    {
        var button = new GuideAbilityButton();
        return stack(Gap.NONE, button.icon = picture(null, 84), button.label = text(TextSize.SMALL))
            .padded(Gap.SMALL, 0).on(Frames.BUTTON).clickable(button.onClick).asRootOf(button);
    }

    static GuideAbilityRow research()
    {
        var entry = new GuideAbilityRow();
        return row(Gap.MEDIUM,
                entry.icon = picture(null, Size.CONTROL),
                column(Gap.NONE, entry.label = text().bold(), entry.description = text(TextSize.SMALL).quiet().wrapped()).grow())
            .asRootOf(entry);
    }
}
