using Tarnvale.Client.BattleViews.Overlays;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>
/// What floats over battle objects, and their minimap dots. Hundreds of them move every frame, so their parts stand at fixed
/// places instead of in layout groups.
/// </summary>
public static class OverlayLayouts
{
    const int LEVELS = 3;
    const float BAR_HEIGHT = 9;
    const float PIP = 20;
    const float CHEVRON = 24;
    const float CHEVRON_STEP = 8;

    static readonly Color[] RANK_COLORS = [Color.rgb(0xE0955A), Color.rgb(0xDCE4F2), Palette.MAIN];
    static readonly Sprite RANK = VectorSprite.fromSvgPath("M12 6L23 14V20L12 12L1 20V14Z", 24);

    public static UnitUI unit() => ofUnit(new UnitUI());

    public static BalloonUI balloon()
    {
        var passengers = progressPanel().anchored(Alignment.BOTTOM, 0, BAR_HEIGHT + Gap.SMALL);
        return ofUnit(new BalloonUI { enterUnitPanel = passengers }).holding(passengers);
    }

    public static BuildingUI building() => ofBuilding(new BuildingUI(), BAR_HEIGHT + Gap.SMALL);

    public static TurretUI turret()
    {
        var view = new TurretUI { ranks = chevrons(), rankColors = RANK_COLORS };
        return ofBuilding(view, BAR_HEIGHT + Gap.HUGE).holding(view.rankBox = rankBox(view.ranks));
    }

    /// <summary>A row of queue entries, hidden while it is empty.</summary>
    public static AbilityProgressPanel progressPanel(float entrySize = Size.CONTROL)
    {
        var entries = row(Gap.SMALL / 2).hidden();
        return entries.asRootOf(
            new AbilityProgressPanel { abilityContainer = entries.transform, abilityTemplate = new(() => entry(entrySize)) });
    }

    public static MinimapUnitView minimapDot()
    {
        var dot = atCorner(box()).asRootOf(new RawImage { texture = Texture2D.WHITE });
        return dot.asRootOf(new MinimapUnitView { colorView = dot });
    }

    static T ofUnit<T>(T view) where T : UnitUI
    {
        (view.ranks, view.rankColors) = (chevrons(), RANK_COLORS);
        view.armors = pips(Icon.SHIELD, Palette.SELECTION, side: -1);
        view.attacks = pips(Icon.DAMAGE, Palette.MAIN, side: 1);
        view.upgradeBox = box([.. view.armors, .. view.attacks]).sized(PIP + 2).anchored(Alignment.BOTTOM).rectTransform;
        return overlay(view, view.upgradeBox, view.rankBox = rankBox(view.ranks));
    }

    static T ofBuilding<T>(T view, float queueHeight) where T : BuildingUI =>
        overlay(view, view.abilityProgressPanel = progressPanel().anchored(Alignment.BOTTOM, 0, queueHeight));

    static T overlay<T>(T view, params ISceneNode[] parts) where T : LiveUI
    {
        var fill = image(null).stretched();
        view.healthBar = box(box(fill).stretched(1.5f)).with(new Image { color = Palette.BACKGROUND.withAlpha(0.85f) })
            .with(new CanvasGroup { blocksRaycasts = false })
            .asRootOf(Slider.bar(fill.rectTransform)).high(BAR_HEIGHT).anchored(Alignment.BOTTOM);
        view.healthBar.value = 1;
        return atCorner(box([view.healthBar, .. parts])).asRootOf(view);
    }

    /// <summary>A point whose anchored position counts from its parent's lower left corner.</summary>
    static SceneObject atCorner(SceneObject node)
    {
        var area = node.rectTransform;
        area.anchorMin = area.anchorMax = area.sizeDelta = Vector2.Zero;
        return node;
    }

    static Image[] chevrons() => marks(level => image(RANK).sized(CHEVRON).anchored(Alignment.BOTTOM, 0, level * CHEVRON_STEP));

    static RectTransform rankBox(Image[] chevrons) => box(chevrons).sized(CHEVRON).anchored(Alignment.BOTTOM).rectTransform;

    // Armour grows to the left of the middle, attack to the right.
    static Image[] pips(Sprite glyph, Color color, int side) =>
        marks(level => image(glyph, color).sized(PIP).anchored(Alignment.CENTER, side * (level + 0.6f) * PIP * 0.85f));

    static Image[] marks(Func<int, Image> mark) => [.. Enumerable.Range(0, LEVELS).Select(mark)];

    static AbilityProgressView entry(float size)
    {
        var view = new AbilityProgressView
        {
            icon = image(null).stretched(3),
            progressView = image(null, Palette.SHADE.withAlpha(0.55f)).stretched(2)
                .styled(veil => (veil.fillMethod, veil.isFillReversed) = (FillMethod.VERTICAL, true)),
        };
        return box(view.icon, view.progressView).sized(size).on(Frames.ROW).clickable(null).asRootOf(view);
    }
}
