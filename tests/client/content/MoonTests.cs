/*
 * Opens menu screens and dialogs in a test game at several window shapes and compares rectangles
 * on the screen with the moon's. assertUncut does the comparing: it finds the moon in the
 * background, gathers the panels in front of it and fails on an overlap, using shownPart to reduce
 * each panel to what its clip masks let through. Another test watches the looks counter of
 * MoonPlacement, to see that moving pictures don't make it work again but a new screen does.
 */
using Tarnvale.Client.Content.Layouts;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Header;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Client.Content;

/// <summary>The small moon of the menus' background stands clear of every panel, card and dialog, or it goes.</summary>
public sealed class MoonTests
{
    /// <summary>
    /// The shapes run from 1.33 times as wide as high (1024 by 768) to 2.33 times (1680 by 720).
    /// </summary>
    public static TheoryData<int, int> aspects => new() { { 1280, 720 }, { 1280, 800 }, { 1024, 768 }, { 1680, 720 } };

    [Theory]
    [MemberData(nameof(aspects))]
    public void theWelcomeLeavesTheMoonUncut(int width, int height)
    {
        using var game = TestGame.atLoginDialog(new() { width = width, height = height });

        assertUncut(game, "the welcome");
    }

    [Theory]
    [MemberData(nameof(aspects))]
    public void noMenuScreenOrDialogCutsTheMoon(int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { width = width, height = height });
        game.changeAccount(account => (account.rating, account.chestWinCount, account.chestWinCount2) = (1500, 1, 3));
        (string screen, Action open)[] screens =
        [
            .. MenuScreens.of(game),
            ("the small chest", () => game.tap("Chest0")),
            ("the profile", () => game.tap("Profile")),
            ("the chat", () => game.tap("Chat")),
            ("the friendly battle", () => game.openFriendlyBattle(2)),
            ("the wait for a rated battle", () => game.tap("Battle").tap("Rating")),
            ("a question", () => game.gui.showOkCancelDialog(LC.t["unlinkRequest"])),
        ];

        // Each action starts from a settled title screen, because it taps things by name there and
        // must not open on top of the one before.
        foreach (var (screen, open) in screens)
        {
            game.gui.openTitleScreen();
            game.settle();
            open();
            assertUncut(game.settle().advance(1), screen);
        }
    }

    [Fact]
    public void theMoonIsPlacedAgainOnlyWhenTheLayoutChanges()
    {
        using var game = TestGame.atTitleScreen(new() { width = 1280, height = 720 });
        var placement = game.gui.bg.getComponent<MoonPlacement>()!;
        // Something in constant motion on the screen. It goes in before looks is read, so that
        // adding it isn't counted.
        game.gui.currentScreen!.sceneObject.add(Kit.spinner().anchored(Alignment.CENTER));
        game.settle().advance(1);
        var looks = placement.looks;

        // The spinner turns, and meteors fly.
        game.advance(20);
        Assert.Equal(looks, placement.looks);

        game.tap("Settings");
        assertUncut(game.advance(1), "the settings");
        // At least one more look proves that the change was noticed; at most four in a second of
        // frames proves that the looking stops again.
        Assert.InRange(placement.looks, looks + 1, looks + 4);
    }

    // Panels, cards, dialogs and bars are drawn with frames, or are the header's band.
    static void assertUncut(TestGame game, string screen)
    {
        var moon = Assert.IsType<Image>(game.gui.bg.find("Moon")!.getComponent<Image>());
        // A moon that is switched off cuts nothing, so the screen passes.
        if (!moon.enabled)
            return;
        var disc = TestCanvas.pixelsOf(moon);
        Assert.True(disc is { x: >= 0, y: >= 0 } && disc.xMax <= Display.width && disc.yMax <= Display.height,
            $"On {screen} the moon {disc} stands partly outside the window.");
        // The background's own children are left out, since the moon and its sky are among them.
        var panels = game.all<Image>()
            .Where(image => image is { enabled: true, color.a: > 0 } && image.getComponentInParent<Canvas>() != null)
            .Where(image => !image.transform.isChildOf(game.gui.bg.transform))
            .Where(image => image.sprite?.border != default || image.getComponent<ScreenHeader>() != null)
            .Select(image => (image.sceneObject.name, where: shownPart(image)));
        foreach (var (name, where) in panels)
            Assert.False(where.overlaps(disc), $"On {screen} {name} {where} cuts the moon {disc}.");
    }

    /// <summary>
    /// Cuts the image's rectangle by each clip mask among its parents, so a card scrolled partly
    /// out of a list counts just where it shows. An image from x 0 to 400 under a mask from 100 to
    /// 300 gives 100 to 300. The walk starts at the parent, so a mask on the image itself is not
    /// applied.
    /// </summary>
    static RectF shownPart(Image image)
    {
        var shown = TestCanvas.pixelsOf(image);
        for (var outer = image.transform.parent; outer != null; outer = outer.parent)
            if (outer.sceneObject.getComponent<ClipMask>() != null && outer is RectTransform area)
                shown = shown.intersect(Canvas.screenRectOf(area));
        return shown;
    }
}
