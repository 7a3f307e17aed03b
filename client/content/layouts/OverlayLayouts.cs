/*
 * Builds the bars, marks and queues over battle objects out of a few shared steps. Units and
 * balloons go through ofUnit, buildings and turrets through ofBuilding, and both end in overlay,
 * which adds the health bar and a root without size. The parts hang from the bottom middle of that
 * root at offsets worked out from the constants. Marks are made before the box that holds them,
 * because the view and the box must share the same images.
 */
using SkiaSharp;
using Tarnvale.Client.BattleViews.Overlays;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>
/// What floats over battle objects, and their minimap dots. Hundreds of them move every frame, so their parts stand at fixed
/// places instead of in layout groups.
/// </summary>
public static class OverlayLayouts
{
    /// <summary>
    /// Sets how many chevrons, shields and shells are made; RANK_COLORS lists as many colours.
    /// </summary>
    const int LEVELS = 3;
    const float BAR_HEIGHT = 11;
    const float PIP = 20;
    const float PIP_STEP = 7;
    const float CHEVRON = 24;
    const float CHEVRON_STEP = 8;

    static readonly Color[] RANK_COLORS = [Color.rgb(0xE0955A), Color.rgb(0xDCE4F2), Palette.MAIN];
    static readonly Sprite RANK = outlined("M12 5L22 12V19L12 12L2 19V12Z");
    static readonly Sprite ARMOR = outlined("M12 2L21 5V12Q21 19 12 22Q3 19 3 12V5Z");
    static readonly Sprite ATTACK = outlined("M12 1.5Q17 6 17 12V22H7V12Q7 6 12 1.5Z");

    public static UnitUI unit() => ofUnit(new UnitUI());

    public static BalloonUI balloon()
    {
        // Lifted by the bar's height and a small gap, so the passengers stand above the health
        // bar.
        var passengers = progressPanel().anchored(Alignment.BOTTOM, 0, BAR_HEIGHT + Gap.SMALL);
        return ofUnit(new BalloonUI { enterUnitPanel = passengers }).holding(passengers);
    }

    public static BuildingUI building() => ofBuilding(new BuildingUI(), BAR_HEIGHT + Gap.SMALL);

    public static TurretUI turret()
    {
        var view = new TurretUI { ranks = chevrons(), rankColors = RANK_COLORS };
        // The queue stands further up than a building's, because the chevrons share the bottom
        // middle with it.
        return ofBuilding(view, BAR_HEIGHT + Gap.HUGE).holding(view.rankBox = rankBox(view.ranks));
    }

    /// <summary>A row of queue entries, hidden while it is empty.</summary>
    public static AbilityProgressPanel progressPanel(float entrySize = Size.CONTROL)
    {
        // The row is both the panel's root and the container of its entries, so hiding it hides
        // the whole queue.
        var entries = row(Gap.SMALL / 2).hidden();
        return entries.asRootOf(
            new AbilityProgressPanel { abilityContainer = entries.transform, abilityTemplate = new(() => entry(entrySize)) });
    }

    public static MinimapUnitView minimapDot()
    {
        // The dot has no extent until it is given a size, since atCorner sets it to zero.
        var dot = atCorner(box()).asRootOf(new RawImage { texture = Texture2D.WHITE });
        return dot.asRootOf(new MinimapUnitView { colorView = dot });
    }

    static T ofUnit<T>(T view) where T : UnitUI
    {
        (view.ranks, view.rankColors) = (chevrons(), RANK_COLORS);
        // The offsets are 9, 16 and 23 from the middle, to the left here and to the right for the
        // attacks. At a width of 20 the innermost two reach 1 past the middle and so overlap
        // slightly.
        view.armors = pips(ARMOR, Palette.SELECTION, side: -1);
        view.attacks = pips(ATTACK, Palette.MAIN, side: 1);
        view.upgradeBox = box([.. view.armors, .. view.attacks]).sized(PIP + 2).anchored(Alignment.BOTTOM).rectTransform;
        return overlay(view, view.upgradeBox, view.rankBox = rankBox(view.ranks));
    }

    static T ofBuilding<T>(T view, float queueHeight) where T : BuildingUI =>
        overlay(view, view.abilityProgressPanel = progressPanel().anchored(Alignment.BOTTOM, 0, queueHeight));

    /// <summary>
    /// The type parameter gives callers back their own kind of view, so they can go on to set or
    /// add what only that kind has.
    /// </summary>
    static T overlay<T>(T view, params ISceneNode[] parts) where T : LiveUI
    {
        var fill = image(null).stretched();
        // The inset of 1.5 leaves a dark rim around the fill. With blocksRaycasts off, the bar
        // does not catch presses meant for what lies behind it.
        view.healthBar = box(box(fill).stretched(1.5f)).with(new Image { color = Palette.BACKGROUND.withAlpha(0.85f) })
            .with(new CanvasGroup { blocksRaycasts = false })
            .asRootOf(Slider.bar(fill.rectTransform)).high(BAR_HEIGHT).anchored(Alignment.BOTTOM);
        // The bar starts out full.
        view.healthBar.value = 1;
        return atCorner(box([view.healthBar, .. parts])).asRootOf(view);
    }

    /// <summary>A point whose anchored position counts from its parent's lower left corner.</summary>
    static SceneObject atCorner(SceneObject node)
    {
        var area = node.rectTransform;
        // With both anchors at zero the position counts from the parent's lower left, and with no
        // size the parts gather around that single point.
        area.anchorMin = area.anchorMax = area.sizeDelta = Vector2.Zero;
        return node;
    }

    /// <summary>
    /// Levels 0, 1 and 2 stand 0, 8 and 16 up, so chevrons of 24 overlap and the stack is 40 high,
    /// more than its box.
    /// </summary>
    static Image[] chevrons() => marks(level => image(RANK).sized(CHEVRON).anchored(Alignment.BOTTOM, 0, level * CHEVRON_STEP));

    static RectTransform rankBox(Image[] chevrons) => box(chevrons).sized(CHEVRON).anchored(Alignment.BOTTOM).rectTransform;

    // Shields grow to the left of the middle, shells to the right. They overlap, or an upgraded army would vanish under them.
    static Image[] pips(Sprite glyph, Color color, int side) =>
        marks(level => image(glyph, color).sized(PIP).anchored(Alignment.CENTER, side * (PIP / 2 - 1 + level * PIP_STEP)));

    /// <summary>A white shape in a square of 24, whose dark edge sets it off from the ground and its neighbours.</summary>
    static VectorSprite outlined(string outline) => new(new(24), canvas =>
    {
        // ParseSvgPathData gives null for an outline that it cannot read, and drawing that would
        // throw, so the outlines must be valid path data.
        using var path = SKPath.ParseSvgPathData(outline);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3.5f, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The edge goes first: its stroke of 3.5 lies half on each side of the outline, and the
        // fill then covers the inner half, leaving 1.75 of black, the paint's default colour.
        canvas.DrawPath(path, edge);
        canvas.DrawPath(path, fill);
    });

    /// <summary>
    /// Calls the maker with 0, 1 and 2, so a mark's index in the array is its level.
    /// </summary>
    static Image[] marks(Func<int, Image> mark) => [.. Enumerable.Range(0, LEVELS).Select(mark)];

    static AbilityProgressView entry(float size)
    {
        var view = new AbilityProgressView
        {
            icon = image(null).stretched(3),
            progressView = image(Frames.FILL, Palette.SELECTION.withAlpha(0.3f)).stretched()
                .styled(veil => (veil.fillMethod, veil.isFillReversed) = (FillMethod.VERTICAL, true)),
        };
        // The veil follows the icon and so lies over it, thin enough to let the picture through.
        // No click action is set yet.
        return box(view.icon, view.progressView).sized(size).on(Frames.BUTTON).clickable(null).asRootOf(view);
    }
}
