/*
 * Plays mouse gestures on the battle's map: dragging, flinging, following units, the selection
 * frame, the double click and the pause of a minimised window. The tests move and press the mouse
 * in window pixels, let frames pass and then read the camera's target or the orders sent. A new
 * battle looks at FIELD, which lies under MIDDLE, so a drag from there can be followed by that one
 * point.
 */
using Tarnvale.Engine.Input;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Battle;

public sealed class GestureTests
{
    static readonly Vector2 MIDDLE = new(640, 360);

    [Fact]
    public void aDraggedPointOfTheGroundStaysUnderTheMouseAndNothingIsOrdered()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        // Without inertia the map stops where it is let go, so the point can be compared with the
        // mouse.
        game.settings.isCameraInertiaEnable = false;
        battle.select(battle.show(MARINE, 5, 5));
        var to = MIDDLE + new Vector2(200, -90);

        game.drag(MIDDLE, to).advance(0.5f);

        Assert.True(Vector2.Distance(battle.pixelOf(FIELD), to) < 2);
        Assert.Empty(battle.takeOrders());
    }

    [Fact]
    public void aFlungMapGlidesOnUntilItStopsAndOneThatWasHeldStillDoesNot()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        game.drag(MIDDLE, MIDDLE + new Vector2(100, 0));
        var released = battle.cameraTarget;
        game.advance(2);
        // Positive when the glide goes on in the direction of the drag, and above 1 only when it
        // is more than a trace.
        Assert.True(Vector2.Dot(battle.cameraTarget - released, released - FIELD) > 1);
        Assert.Equal(Vector2.Zero, battle.bf.inputController.cameraInertia);

        Mouse.press();
        game.frames(3);
        Mouse.moveTo(MIDDLE);
        // Holding still for half a second uses up the speed of the move, so the release flings
        // nothing.
        game.advance(0.5f);
        var held = battle.cameraTarget;
        Mouse.release();
        game.advance(1);
        Assert.Equal(held, battle.cameraTarget);
    }

    [Fact]
    public void theCameraKeepsToTheMapAndFollowsUnitsInTurnUntilTheMapIsTouched()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        battle.lookAt(new(-30, 500));
        // Both coordinates asked for lie off the map: -30 is held at 0 and 500 at 72.
        Assert.Equal(new(0, 72), battle.cameraTarget);

        var (first, second) = (battle.show(TANK), battle.show(TANK, 6, 0));
        List<int> ids = [first.id, second.id];
        // This first call follows the second tank, and the next call comes round to the first.
        battle.bf.followNext(ids);
        game.push(new ServerUnitPositionDTO { unitId = second.id, pos = [new(FIELD.X + 6, FIELD.Y + 3)] }).advance(3);
        Assert.Equal(FIELD + new Vector2(6, 3), battle.cameraTarget);

        battle.bf.followNext(ids);
        game.advance(1).tapAt(MIDDLE + new Vector2(200, 0));
        Assert.Equal(first.center, battle.cameraTarget);
        Assert.Empty(battle.bf.lockCameraViewIds);
    }

    [Fact]
    public void aRightDragShowsAFrameFromWhereItBeganToTheMouse()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var frame = battle.screen.frameView;
        Mouse.moveTo(new(700, 500));
        Mouse.press(MouseButton.RIGHT);
        Mouse.moveTo(new(500, 300));
        game.settle();

        var shown = Canvas.screenRectOf(frame);
        Assert.True(frame.sceneObject.activeInHierarchy);
        // The drag runs up and to the left, yet the frame has its smaller corner first.
        Assert.Equal((new Vector2(500, 300), new Vector2(700, 500)), (Vector2.Round(shown.min), Vector2.Round(shown.max)));

        Mouse.release(MouseButton.RIGHT);
        game.settle();
        Assert.False(frame.sceneObject.activeSelf);
        Assert.Equal(FIELD, battle.cameraTarget);
    }

    [Fact]
    public void aDoubleClickCountsAtTenFramesASecond()
    {
        using var battle = new TestBattle();
        battle.select(battle.show(MARINE, 5, 5));

        // Both clicks are made before a frame is played. The first is sent as a move at once, and
        // the second adds the aggressive one.
        Mouse.click(MIDDLE);
        Mouse.click(MIDDLE);
        battle.game.advance(1, frame: 0.1f);

        Assert.Equal([MOVE, MOVE_AGGRESSIVE], battle.takeOrders().Select(order => order.bfObjectType));
    }

    [Fact]
    public void aMinimisedWindowRestartsTheSessionAndTheBattleComesBack()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var before = battle.bf;
        Application.setPaused(true);
        Application.setPaused(false);
        // The old battle has started too and would end the wait at once, so the new one must also
        // be a different object.
        game.waitFor(() => game.gui.bf is { isStarted: true } rebuilt && rebuilt != before);
        Assert.True(before.isDestroyed);
    }
}
