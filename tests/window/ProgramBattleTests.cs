/*
 * Plays whole battles in a separately started program by mouse and holds it against a game that
 * runs inside the test. Pair keeps the two in step: it takes a control's place and look from the
 * twin, waits until the program's screenshot shows the same there, and only then clicks that pixel
 * in both. Screen changes are awaited in the program's output and in the twin, so the twin is on
 * the right screen before its next control is looked up.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Window;

/// <summary>
/// The real program in real time. A twin in this process gets the same gestures, and so tells where each control is and how it
/// must look. Its battle is on another map, so only the interface is compared.
/// </summary>
public sealed class ProgramBattleTests
{
    /// <summary>
    /// Program and twin need one window size, because pixels found in the twin are clicked unscaled
    /// in the program and Pair.see indexes both pictures with this width.
    /// </summary>
    const int WIDTH = 1280;
    const int HEIGHT = 720;

    // Far from the base's crystals and from the workers' ways, on every map.
    static readonly Vector2 OPEN_GROUND = new(1150, 400);
    /// <summary>
    /// Opposite corners of the frame drawn with the right button to select what stands at the base.
    /// </summary>
    static readonly (Vector2 from, Vector2 to) AROUND_THE_BASE = (new(230, 690), new(1100, 60));

    [Fact]
    public void aStrangerPlaysSurrendersWatchesTheReplayAndQuits()
    {
        using var program = TestProgram.inWindow(WIDTH, HEIGHT);
        using var twin = TestGame.atLoginDialog(new GameSetup { width = WIDTH, height = HEIGHT, hasWindow = true });
        var both = new Pair(program, twin).logIn().enterABattle();
        var bf = twin.gui.bf!;

        // Pair has no drag of its own, so each side gets the same one by hand.
        program.rightDrag(AROUND_THE_BASE.from, AROUND_THE_BASE.to);
        twin.drag(AROUND_THE_BASE.from, AROUND_THE_BASE.to, MouseButton.RIGHT);
        // Single also checks that the drag left exactly one button of selected units.
        both.see(bf.abilityPanel.unitSelectButtonList.Single()).click(OPEN_GROUND);
        // The twin's list must have filled before its button can serve as the expected look.
        twin.waitFor(() => bf.bfScreen.selectFreeWorkers.unitList.Count == 4);
        both.see(bf.bfScreen.selectFreeWorkers).click(new Newcomer(twin).pixelOf(bf.getFriendsByType(CENTER).Single()));
        both.press(bf.abilityPanel.abilityButtons.Single(button => button.bfObjectType == WORKER));
        // The twin's count proves that the order was taken; the next line then waits for the
        // program to show the same panel.
        twin.assertSees("5/5");
        both.see(bf.bfScreen.powerView);
        program.screenshot("program-battle");

        both.press("Menu").press("Surrender").press("OK").reach<GameOverScreen>();
        both.press("WatchReplay").reach<BattlefieldScreen>().press("Faster");
        program.screenshot("program-replay");
        both.reach<GameOverScreen>().press("ResultNext").reach<TitleScreen>();

        Assert.Equal(0, program.quit());
        Assert.Empty(program.errors);
    }

    [Fact]
    public void afterQuittingInMidBattleTheNextStartLeadsToTheTitleScreenAndANewBattle()
    {
        using var first = TestProgram.inWindow(WIDTH, HEIGHT);
        using var twin = TestGame.atLoginDialog(new GameSetup { width = WIDTH, height = HEIGHT, hasWindow = true });
        new Pair(first, twin).logIn().enterABattle();
        Assert.Equal(0, first.quit());
        // The twin goes through a restart as well, or it would still be in the battle that the
        // program has left.
        twin.restart(twin.server.restart);

        using var second = first.startAgain();
        // No login here: the title screen must come by itself on the second start.
        new Pair(second, twin).reach<TitleScreen>().enterABattle();

        Assert.Equal(0, second.quit());
        Assert.Empty(first.errors.Concat(second.errors));
    }

    /// <summary>
    /// Every step returns the pair, so a scenario reads as one chain in the order of its clicks.
    /// </summary>
    sealed class Pair(TestProgram program, TestGame twin)
    {
        // The ground shows faintly through the panels, and wholly at their cut corners.
        const int ALLOWED_DIFFERENCE = 120;
        const float CORNER = 10;
        /// <summary>
        /// A control of 100 by 50 pixels is compared on 80 by 30, that is 2400 pixels, of which
        /// 0.002 or 4.8 allows four to differ.
        /// </summary>
        const double ALLOWED_SHARE = 0.002;

        /// <summary>
        /// The toggles go first and the dialog's first button last, since that one leads on to the
        /// title screen.
        /// </summary>
        public Pair logIn()
        {
            var dialog = twin.gui.loginDialog;
            dialog.toggles.forEach(toggle => press(toggle));
            return press(dialog.buttons[0]).reach<TitleScreen>();
        }

        /// <summary>
        /// C# evaluates the argument of see after reach has returned, so the twin's bf is read only
        /// once the battle screen is there.
        /// </summary>
        public Pair enterABattle() =>
            press("Battle").press("Bot").reach<BattlefieldScreen>().see(twin.gui.bf!.bfScreen.powerView);

        public Pair reach<T>() where T : BaseScreen
        {
            program.waitForOutput($"[{typeof(T).Name}]: show");
            twin.waitForScreen<T>(seconds: 60);
            return this;
        }

        /// <summary>
        /// The label may sit on a child of the control, so the search climbs to the Selectable
        /// around it.
        /// </summary>
        public Pair press(string label) => press(twin.reach(label).getComponentInParent<Selectable>()!);

        public Pair press(ISceneNode control) => see(control).click(TestGame.centerOf(control));

        /// <summary>The two players wear different colours, and so do the pictures of their units: only the rest is compared.</summary>
        public Pair press(AbilityButton button) => see(button).click(TestGame.centerOf(button));

        /// <summary>
        /// Leaves the icon's rectangle out of the comparison and still checks the rest of the
        /// button.
        /// </summary>
        public Pair see(AbilityButton button) => see(button, Canvas.screenRectOf(button.icon.rectTransform));

        /// <summary>
        /// The half second after the tap lets the twin react before its picture becomes the next
        /// expectation.
        /// </summary>
        public Pair click(Vector2 pixel)
        {
            program.click(pixel);
            twin.tapAt(pixel).advance(0.5f);
            return this;
        }

        /// <summary>
        /// The twin's picture is taken once and stays fixed while the program is photographed again
        /// and again until it matches. A node must measure more than 20 pixels each way, or the cut
        /// corners leave nothing to compare.
        /// </summary>
        public Pair see(ISceneNode node, RectF? apart = null)
        {
            var (expected, area) = (twin.picture(), Canvas.screenRectOf(node.sceneObject.rectTransform));
            List<int> pixels =
            [
                .. from y in Enumerable.Range((int)(area.min.Y + CORNER), (int)(area.size.Y - 2 * CORNER))
                   from x in Enumerable.Range((int)(area.min.X + CORNER), (int)(area.size.X - 2 * CORNER))
                   where apart?.contains(new(x, y)) != true
                   select y * WIDTH + x,
            ];
            bool isAlike(Texture2D shown) =>
                pixels.Count(i => TestScene.difference(shown.pixels[i], expected.pixels[i]) > ALLOWED_DIFFERENCE)
                <= ALLOWED_SHARE * pixels.Count;
            // Both views are saved on a timeout, for the exception tells only which control was
            // awaited; the bare throw keeps it as it was.
            try
            {
                program.waitFor(() => isAlike(program.screenshot()), $"the look of '{string.Join(' ', TestGame.textsOf(node))}'");
            }
            catch (TimeoutException)
            {
                program.screenshot("program-failure-shown");
                twin.screenshot("program-failure-expected");
                throw;
            }
            return this;
        }
    }
}
