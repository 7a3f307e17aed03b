/*
 * Turns random choices into player input and queues it on the mouse, the touchscreen and the
 * keyboard. doOneOf draws a gesture by weight, the gesture asks aimAtControl for a pixel, and
 * click or drag queue the events and step a few frames through wait. aimAtControl keeps its counts
 * in useCounts and appends what it aimed at to the diary line that doOneOf has just written, so a
 * gesture needs such a line before it runs. tryTap instead goes for a control by name and waits
 * until the input is used up.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.RoughUse;

// What the player does with mouse, fingers and keys. Input is only queued here, so a deed may begin before the last has ended.
public sealed partial class Monkey
{
    /// <summary>
    /// Both typeWord and receiveChat draw from these: markup, a format placeholder, a number too
    /// large for 64 bits, a character outside the basic plane and a word of 600 letters.
    /// </summary>
    static readonly string[] WORDS =
    [
        "a", "Bob", "#1", "#", "#99999999999999999999", "-1", " ", "Ёжик в тумане", "<color=red><b>", "</size>",
        "{0}", "😀", "\t\n", new('W', 600),
    ];

    /// <summary>
    /// Keyed by path rather than by object, so a screen rebuilt with the same layout keeps its
    /// counts.
    /// </summary>
    readonly Dictionary<string, int> useCounts = [];

    /// <summary>
    /// The constructor copies this list before it sets game, so the conditions must stay lambdas
    /// that read the state when a deed is drawn. Weights are relative, and entries for the same
    /// deed add up: hitKeys weighs 1, but 26 while text is wanted.
    /// </summary>
    Deed[] gestures =>
    [
        new(50, tapControl), new(5, doubleTapControl), new(5, dragControl), new(2, dragControlOnToAnother),
        new(2, tapTwoControlsAtOnce), new(2, holdControl), new(3, tapAnywhere), new(2, dragAnywhere), new(2, turnWheel),
        new(2, toggleShift), new(1, hitKeys), new(3, letGo), new(1, linger),
        new(3, changeMind, () => battle is not { battle.isStarted: true }),
        new(15, changeMind, () => place is LobbyScreen || gui.inviteBattlePopup.isActiveAndEnabled),
        new(25, typeWord, () => Keyboard.isTextWanted), new(25, hitKeys, () => Keyboard.isTextWanted),
    ];

    /// <summary>
    /// Read afresh each time, because resize changes the display during a run.
    /// </summary>
    static RectF window => new(0, 0, Display.width, Display.height);

    /// <summary>A pixel at which a press goes to that object, if a few tries find one.</summary>
    static Vector2? pixelOn(SceneObject control)
    {
        var area = Canvas.screenRectOf(control.rectTransform);
        // The centre comes first, then points near the edges, nine at most, for a control that is
        // partly covered.
        ReadOnlySpan<float> fractions = [0.5f, 0.1f, 0.9f];
        foreach (var x in fractions)
        {
            foreach (var y in fractions)
            {
                var pixel = area.min + area.size * new Vector2(x, y);
                // The nearest handler above the hit object must be the control itself. A pixel
                // covered by something else, or by a child that handles presses, does not count.
                if (window.contains(pixel) && Canvas.hitTest(pixel)?.getComponentInParent<IPointerHandler>() is Component hit
                    && hit.sceneObject == control)
                    return pixel;
            }
        }
        return null;
    }

    // Many controls have no name, so within a screen they go by their places among their siblings.
    string pathOf(Transform node) => node.parent == gui.screenContainer || node.parent == gui.guiCanvas
        ? node.sceneObject.name
        : $"{pathOf(node.parent!)}/{node.siblingIndex}";

    /// <summary>
    /// One object may carry several handlers, hence Distinct.
    /// </summary>
    List<SceneObject> controls() => [.. game.all<IPointerHandler>().Select(each => ((Component)each).sceneObject).Distinct()];

    /// <summary>Prefers what has been used least, which leads into every tab and corner.</summary>
    Vector2 aimAtControl()
    {
        var candidates = controls().ConvertAll(control => (control, path: pathOf(control.transform)));
        while (candidates.Count > 0)
        {
            // A plain control used four times weighs 1/5, while AcceptInvitation used five times
            // still weighs 30/6 = 5.
            var choice = dice.weighted(candidates, each => appealOf(each.control) / (1 + useCounts.GetValueOrDefault(each.path)));
            // Removed before the test, so each pass shortens the list and the loop ends even if
            // nothing can be hit.
            candidates.Remove(choice);
            if (pixelOn(choice.control) is not { } pixel)
                continue;
            // Counted only once a pixel is found, so a covered control keeps its full weight for
            // later.
            useCounts[choice.path] = useCounts.GetValueOrDefault(choice.path) + 1;
            diary[^1] += $" '{choice.control.name}' {TestGame.textsOf(choice.control).FirstOrDefault()}";
            return pixel;
        }
        return dice.within(window);
    }

    // Every header leads to the shop, which would otherwise take up most of the run.
    static double appealOf(SceneObject control) => control.name switch
    {
        "AcceptInvitation" => 30,
        "DeclineInvitation" => 10,
        "Coins" or "Premium" => 0.1,
        _ => 1,
    };

    void tapControl() => click(aimAtControl());

    void doubleTapControl() => doubleClick(aimAtControl());

    void dragControl()
    {
        var start = aimAtControl();
        drag(start, dice.around(start, 300));
    }

    void dragControlOnToAnother() => drag(aimAtControl(), aimAtControl());

    void tapTwoControlsAtOnce()
    {
        // Both pixels are chosen before the first press, and both fingers are down before either
        // lifts.
        var (first, second) = (aimAtControl(), aimAtControl());
        Touchscreen.press(0, first);
        Touchscreen.press(1, second);
        Touchscreen.release(0, first);
        Touchscreen.release(1, second);
    }

    /// <summary>The button stays down until the next gesture, whatever happens meanwhile.</summary>
    void holdControl()
    {
        // No release follows. The button comes up through letGo, which click and drag call first,
        // so keys and the wheel may act while it is held.
        Mouse.moveTo(aimAtControl());
        Mouse.press(dice.oneOf(MouseButton.LEFT, MouseButton.LEFT, MouseButton.RIGHT));
        Mouse.moveTo(dice.around(Mouse.position, dice.oneOf(0, 100)));
    }

    void tapAnywhere() => click(dice.within(window));

    void dragAnywhere() =>
        drag(dice.within(window), dice.around(window.center, Display.width), dice.oneOf(Enum.GetValues<MouseButton>()));

    void turnWheel()
    {
        Mouse.moveTo(aimAtControl());
        Mouse.turnWheel(dice.between(-30, 10));
    }

    void toggleShift()
    {
        // Shift can stay down over many deeds; goHome releases it.
        if (dice.chance(0.3))
            Keyboard.press(Key.SHIFT);
        else
            Keyboard.release(Key.SHIFT);
    }

    void hitKeys()
    {
        var key = dice.chance(0.3) ? Key.ENTER : dice.oneOf(Enum.GetValues<Key>());
        Keyboard.hit(dice.oneOf<Key[]>([key], [key], [Key.CONTROL, key], [Key.SHIFT, key]));
    }

    void typeWord() => Keyboard.type(dice.oneOf(WORDS));

    void linger() => waitSeconds(dice.between(1, 4));

    void letGo()
    {
        Mouse.release(MouseButton.LEFT);
        Mouse.release(MouseButton.RIGHT);
    }

    void click(Vector2 pixel)
    {
        // A button left down by holdControl would otherwise run into this click.
        letGo();
        Mouse.click(pixel);
        wait(frames: 1);
    }

    void doubleClick(Vector2 pixel)
    {
        click(pixel);
        click(pixel);
    }

    void drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.LEFT)
    {
        const int STEPS = 3;
        letGo();
        Mouse.moveTo(from);
        Mouse.press(button);
        for (var i = 1; i <= STEPS; i++)
        {
            // The wait gives the press and each move a frame between them. A drag from 0 to 300
            // passes 100 and 200, and without the cast to float the first two steps would stay at
            // the start.
            wait(frames: 1);
            Mouse.moveTo(Vector2.Lerp(from, to, (float)i / STEPS));
        }
        Mouse.release(button);
    }

    void finishInput()
    {
        while (!InputQueue.isEmpty)
            wait(frames: 1);
        // An empty queue only means that the input was taken; these frames let the game react to
        // it.
        wait(frames: 3);
    }

    /// <summary>Taps the control of that name, or with the text of that key, if one is in reach.</summary>
    bool tryTap(string name)
    {
        // Null if no text has that key, and then only the name can match, since the pattern below
        // demands a text that is not null.
        var wording = LC.t.values.GetValueOrDefault(name);
        var named = controls().Where(control =>
            control.name == name || (control.getComponentInChildren<Text>() is { text: { } text } && text == wording));
        // Lazy, so the search stops at the first match that can be hit and passes over covered
        // namesakes. On a miss nothing is queued or noted.
        if (named.Select(pixelOn).FirstOrDefault(pixel => pixel != null) is not { } found)
            return false;
        note($"tap '{name}'");
        click(found);
        finishInput();
        return true;
    }
}
