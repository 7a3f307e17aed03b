/*
 * Builds the chest dialog and hands its moving parts to the dialog's fields. The dialog's frame
 * and reward rows come from build, the layered pictures and their animation player from stage, and
 * the movement from opening. The clip reaches its targets by name alone, so "Closed", "Open" and
 * "Coin0" onward must read the same in stage and in opening.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Engine.Animation;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>The dialog in which a chest rattles, bursts open and throws its coins.</summary>
static class ChestLayout
{
    const float CHEST = 400;
    const int COIN_COUNT = 9;

    // Seconds into the opening.
    const float BURST = 0.45f;

    public static ChestDialog build()
    {
        // Zip pairs the two lists by position and stops at the shorter, so both must list the
        // chests in the same order.
        var chest = new ChestDialog { chestMaterials = [.. Treasures.closedChests.Zip(Treasures.openChests)] };
        dialog(chest, chest.title = text().centered(), Size.DIALOG, onClose: null,
            stage(chest),
            row(Gap.MEDIUM,
                range("ChestHolds", Icon.COIN, Palette.MAIN, chest.rewardRangeText = text(TextSize.LARGE)),
                range("ChestHoldsWithPremium", Icon.CROWN, Palette.SELECTION, chest.rewardRangeVipText = text(TextSize.LARGE))),
            caption("ChestHint").centered());
        // The dialog plays its own sounds, and a click anywhere counts.
        chest.asRootOf(new Button { look = ControlLook.UNCHANGING }).onClick += chest.onOpenChest;
        return chest;
    }

    static SceneObject stage(ChestDialog chest)
    {
        // The query is lazy and would make new pictures on each pass, so it is handed on just
        // once.
        var coins = Enumerable.Range(0, COIN_COUNT).Select(i => picture(Treasures.coin, 72).named($"Coin{i}"));
        var stage = box(
            icon(Icon.GLOW, 680).tinted(Palette.MAIN.withAlpha(0.45f)),
            picture(Treasures.rays, 560).tinted(Palette.MAIN.withAlpha(0.4f)).with(new JustRotate()),
            chest.chestClosed = picture(null, CHEST).named("Closed"),
            chest.chestOpen = picture(null, CHEST).named("Open").holding(coins),
            chest.rewardText = text(96).bold().tinted(Palette.MAIN).outlined().anchored(Alignment.BOTTOM, 0, -Gap.MEDIUM));
        chest.chestOpenAnim = stage.asRootOf(new AnimationPlayer()).add(opening());
        return stage.high(540).named("Chest");
    }

    static SceneObject range(string key, Sprite glyph, Color color, Text value) =>
        stack(Gap.NONE, caption(key), row(Gap.MEDIUM, icon(glyph, 40).tinted(color), value.bold()))
            .on(Frames.WELL).high(112).grow();

    static AnimationClip opening()
    {
        // Two keys at the same moment make a jump: at 0.45 s the squashed closed chest drops to
        // nothing while the open one springs from nothing to full size, swells to 1.2 and settles
        // at 0.85 s.
        var clip = new AnimationClip("open", length: 1.5f) { isEased = true }
            .rotation("Closed",
                (0, tilt(0)), (0.08f, tilt(5)), (0.17f, tilt(-6)), (0.26f, tilt(8)), (0.35f, tilt(-8)), (BURST, tilt(0)))
            .scale("Closed", (0, Vector3.One), (BURST, new(1.12f, 0.88f, 1)), (BURST, Vector3.Zero))
            .scale("Open", (BURST, Vector3.Zero), (BURST, Vector3.One), (BURST + 0.12f, new(1.2f)), (BURST + 0.4f, Vector3.One));
        // With nine coins the middle index is 4, so the angles run from -1.44 to 1.44 radians and
        // coin 4 flies without any sideways movement.
        for (var i = 0; i < COIN_COUNT; i++)
        {
            // A fan, with every other coin flying further and later.
            var (side, height) = float.SinCos((i - COIN_COUNT / 2) * 0.36f);
            // Even coins reach 250 from 0.45 s, odd ones 320 from 0.53 s.
            var (reach, start) = (250 + 70 * (i % 2), BURST + 0.08f * (i % 2));
            // The last coins hold their size until 1.13 s, which must stay before the end of the
            // clip at 1.5 s, where they have shrunk away.
            clip.position($"Coin{i}", (start, Vector3.Zero), (start + 0.5f, new Vector3(side, height * 0.8f, 0) * reach))
                .scale($"Coin{i}",
                    (start, Vector3.Zero), (start + 0.2f, Vector3.One), (start + 0.6f, Vector3.One), (1.5f, Vector3.Zero));
        }
        return clip;
    }

    static Vector3 tilt(float degrees) => new(0, 0, degrees);
}
