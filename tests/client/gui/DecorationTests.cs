/*
 * Checks two scene decorations and the console against a running engine or game. The cloner and
 * the rotator are built by hand and driven through engine time, while the console is the one of a
 * game at its title screen.
 */
using Tarnvale.Client.Gui.Decorations;

namespace Tarnvale.Tests.Client.Gui;

public class DecorationTests
{
    [Fact]
    public void clonesSnapAndTurnInSteps()
    {
        using var engine = new TestEngine();
        var cloner = new Cloner { _width = 2, _height = 3, _widthGap = 120, _heightGap = 200 };
        cloner.template = new(() => new SceneObject().addComponent<GridSnap>().sceneObject);
        var rotator = new SceneObject().addComponent(new Rotator { rotation = new(0, 90, 0), delay = 500 });
        SceneObject.root.add(new SceneObject().addComponent(cloner), rotator);
        // Laying out twice must still leave 2 * 3 = 6 clones, not 12.
        cloner.updateLayout();
        cloner.updateLayout();
        engine.step();
        float turnedSince(float angle) => Euler.delta(angle, rotator.transform.eulerAngles.Y);
        var start = rotator.transform.eulerAngles.Y;

        Assert.Equal(6, cloner.transform.childCount);
        // One gap each way would be 120 and 200; GridSnap brings both to 160.
        Assert.Equal(new(160, 0, 160), cloner.list[4].transform.position);
        // With a delay of 500 ms nothing has turned after 0.4 s, and the whole 90 degrees are
        // there after 0.6 s.
        engine.advance(0.4f);
        Assert.Equal(0, turnedSince(start), 0.1);
        engine.advance(0.2f);
        Assert.Equal(90, turnedSince(start), 0.1);
    }

    [Fact]
    public void theConsoleTakesLinesOnlyWhileShownAndHidesTheSourceFolder()
    {
        using var game = TestGame.atTitleScreen();
        var console = game.gui.console;
        console.info("unseen");
        console.sceneObject.setActive(true);
        // The repository's root is cut from the path, which leaves "client". The earlier line was
        // written while the console was hidden and must not turn up.
        console.error("at " + Repository.path("client"));
        Assert.Equal("<color=red>at client</color>\n", console.textView.text);
    }
}
