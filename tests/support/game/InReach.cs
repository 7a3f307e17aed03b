using Tarnvale.Client.BattleViews.Hud.Buttons;

namespace Tarnvale.Tests.Support.Game;

/// <summary>What a player presses or reads anywhere on the canvas, and that a notice must leave uncovered.</summary>
public static class InReach
{
    /// <summary>The notice shows whole in the window and lies over no control, text, picture or panel of the HUD.</summary>
    public static void assertUncoveredBy(this TestGame game, AlertView notice, string where)
    {
        var banner = TestCanvas.pixelsOf(notice);
        Assert.True(notice.sceneObject.activeInHierarchy && banner.height > 0, $"No notice shows on {where}.");
        Assert.True(banner is { x: >= 0, y: >= 0 } && banner.xMax <= Display.width && banner.yMax <= Display.height,
            $"On {where} the notice {banner} stands partly outside the window.");
        foreach (var (what, place) in of(game, notice))
            Assert.False(banner.overlaps(place), $"On {where} the notice '{notice.text.text}' {banner} covers {what} {place}.");
    }

    static IEnumerable<(string what, RectF where)> of(TestGame game, AlertView notice)
    {
        var window = new RectF(0, 0, Display.width, Display.height);
        foreach (var component in game.gui.guiCanvas.sceneObject.getComponentsInChildren<Component>())
        {
            var what = component switch
            {
                Selectable or AbilityButton => "the control",
                PointerBlocker => "the panel",
                Text { enabled: true, color.a: > 0, text.Length: > 0 } text => $"the text '{text.text}' of",
                Image { enabled: true, color.a: > 0, sprite.border: var border } when border == default => "the picture",
                Image { enabled: true, color.a: > 0, sprite: not null } image when !holdsBlocks(image) => "the panel",
                RawImage { enabled: true, color.a: > 0 } => "the picture",
                _ => null,
            };
            if (what == null || isAside(component, game, notice))
                continue;
            var shown = component is Text words ? writtenPart(words).intersect(shownPart(words)) : shownPart(component);
            if (shown.width > 0 && shown.height > 0 && !(shown.width >= window.width - 1 && shown.height >= window.height - 1))
                yield return ($"{what} {component.sceneObject.name}", shown);
        }
    }

    // A frame that holds controls or other frames is the ground of a screen's column or bar; one that holds only texts and
    // pictures is read as a whole.
    static bool holdsBlocks(Image frame) =>
        frame.getComponentsInChildren<Selectable>().Count + frame.getComponentsInChildren<AbilityButton>().Count > 0
        || frame.getComponentsInChildren<Image>().Any(image => image != frame && image is { enabled: true, sprite.border: var border }
            && border != default);

    // The notice itself, what is faded out, the menus' background, and the world's overlays, which follow the units.
    static bool isAside(Component component, TestGame game, AlertView notice) =>
        component.transform.isChildOf(notice.transform) || component.transform.isChildOf(game.gui.bg.transform)
        || component.getComponentInParent<CanvasGroup>() is { alpha: <= 0 }
        || game.gui.bf?.bfScreen is { } screen
        && (component.transform.isChildOf(screen.unitsUI) || component.transform.isChildOf(screen.frameView));

    // Only where the letters are: a title's rectangle may reach across a bar.
    static RectF writtenPart(Text text)
    {
        var (box, room) = (TestCanvas.pixelsOf(text), text.rectTransform.rect.size);
        var scale = box.size / room;
        var written = Vector2.Min(text.shownSize, room) * scale;
        var spare = box.size - written;
        var fromTopLeft = text.alignment.fromTopLeft();
        return new RectF(box.x + spare.X * fromTopLeft.X, box.yMax - written.Y - spare.Y * fromTopLeft.Y, written.X, written.Y);
    }

    static RectF shownPart(Component component)
    {
        var shown = TestCanvas.pixelsOf(component);
        for (var outer = component.transform.parent; outer != null; outer = outer.parent)
            if (outer.sceneObject.getComponent<ClipMask>() != null && outer is RectTransform area)
                shown = shown.intersect(Canvas.screenRectOf(area));
        return shown;
    }
}
