using System.Numerics;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Maps;
using Tarnvale.Shared.Model;
using Tarnvale.Tests.Support.Game;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tools.Bench;

/// <summary>Two armies of all kinds fight in front of the player's camera. Whoever falls is replaced.</summary>
sealed class Melee
{
    public const int SCREENFUL = 200;

    public static readonly BFObjectType[] ARMY = [MARINE, MARINE, TANK, MARINE, DEVASTATOR, LYNX, HELICOPTER, TITAN, HAWK, WAVE];
    public static readonly Vector2 MAP_MIDDLE = new(72, 72);

    // The screen's axes on the map.
    static readonly Vector2 RIGHT = Vector2.Normalize(new(1, -1));
    static readonly Vector2 UP = Vector2.Normalize(new(1, 1));

    readonly TestGame game;
    readonly Stage stage;
    readonly int unitCount;
    readonly Random random = new(1);

    public Melee(TestGame game, int unitCount)
    {
        (this.game, this.unitCount) = (game, unitCount);
        stage = TestBattle.begin(game, BattleSizeMode.VS2, openMap()).stage;
        stage.stopBots();
        var camera = game.gui.bf!.cameraController;
        camera.init(MAP_MIDDLE.X, MAP_MIDDLE.Y);
        // No more fit on the screen at the usual distance.
        camera.radius *= MathF.Sqrt((float)unitCount / SCREENFUL);
        game.step();
    }

    public static BFMapInfo openMap() => MapCatalogue.create().Single(map => map.name == "Ember Wheel");

    /// <summary>The server's turn, which follows each frame of the client.</summary>
    public void serve()
    {
        reinforce(TestBattle.ME, side: -1);
        reinforce(TestBattle.ENEMY, side: 1);
        game.server.exchange();
    }

    /// <summary>A figure is worth nothing unless the client really shows the fight.</summary>
    public void check()
    {
        var shown = game.gui.bf!.bfObjectViews.Values.OfType<UnitView>().Where(unit => isOnScreen(unit.center)).ToList();
        var fighting = shown.Count(unit => unit.targetAttack != null);
        if (shown.Count < unitCount || fighting < unitCount / 2)
            throw new InvalidOperationException($"Of {unitCount} units {shown.Count} are shown and {fighting} fight.");
    }

    // A tenth more than asked for makes up for the fallen whose replacements the client has not seen yet.
    void reinforce(int player, int side)
    {
        foreach (var (type, share) in ARMY.CountBy(type => type))
        {
            var present = stage.idsOf(player, type).Count;
            for (; present < unitCount / 2 * 1.1f * share / ARMY.Length - 0.5f; present++)
            {
                var front = MAP_MIDDLE + UP + RIGHT * (random.NextSingle() * 30 - 15);
                var place = front + UP * side * (random.NextSingle() * 8 - 2);
                var id = stage.place(player, type, place.X, place.Y);
                stage.order(player, new() { bfObjectType = MOVE_AGGRESSIVE, ids = [id], position = new(front.X, front.Y) });
            }
        }
    }

    bool isOnScreen(Vector2 place) =>
        game.gui.mainCamera.canSee(new(place.atHeight(game.gui.bf!.getGroundHeight(place)), Vector3.Zero));
}
