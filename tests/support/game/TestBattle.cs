using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Input;
using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Maps;

namespace Tarnvale.Tests.Support.Game;

/// <summary>A running battle of the real client against a bot that stands still, with the camera on an empty field.</summary>
public sealed class TestBattle : IDisposable
{
    public const int ME = 1;
    public const int ENEMY = 2;

    /// <summary>The middle of low ground that is open for ten cells all round, and out of sight of both bases.</summary>
    public static readonly Vector2 FIELD = new(62, 26);

    // 112 by 72 cells, like no turn or mirror image of itself, with ramps along both axes.
    const string SKETCH = """
        ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
        ~ . . . . . . ~ ~ . . . . . ~
        ~ . . . . . . ~ ~ . # # # . ~
        ~ . . . . . . . . . ^ 2 # . ~
        ~ . # ^ ^ # . . . . ^ # # . ~
        ~ . # # # ^ . . . . . . . . ~
        ~ . # 1 # ^ . . . . . . ~ ~ ~
        ~ . # # # # . . . . . . ~ ~ ~
        ~ . . . . . . . . . . . ~ ~ ~
        ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
        """;

    /// <param name="beforeBattle">Changes the server's accounts, or the game, before the battle begins.</param>
    public TestBattle(GameSetup? setup = null, Action<TestGame>? beforeBattle = null)
    {
        game = TestGame.atTitleScreen(setup);
        try
        {
            beforeBattle?.Invoke(game);
            var map = MapCatalogue.describe(1000, "Test", BFTerrainType.GRASS, SKETCH);
            game.server.server.maps.all.Add(map);
            stage = begin(game, BattleSizeMode.VS2, map).stage;
            stage.stopBots();
            lookAt(FIELD);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public TestGame game { get; }
    public Stage stage { get; }
    public ClientBattlefield bf => game.gui.bf!;
    public BattlefieldScreen screen => bf.bfScreen;
    public Vector2 cameraTarget => bf.cameraController.centerTarget;

    /// <summary>Puts the game's player into a battle against bots, and plays until it is on screen.</summary>
    public static ServerBattle begin(TestGame game, BattleSizeMode size, BFMapInfo map)
    {
        var battle = game.server.server.battles.start(BattleMode.BOT, size, map, [game.server.player]).battle;
        game.waitFor(() => game.gui.bf != null).settle();
        battle.stage.skipCountdown();
        game.waitForScreen<BattlefieldScreen>();
        return battle;
    }

    /// <summary>Has the server add an object so many cells from the field's middle; the player must be able to see it.</summary>
    public BFLiveObjectView place(BFObjectType type, float x = 0, float y = 0, int player = ME)
    {
        var id = stage.place(player, type, FIELD.X + x, FIELD.Y + y);
        game.waitFor(() => bf.bfObjectViews.ContainsKey(id)).step();
        return bf.getLiveView(id);
    }

    /// <summary>Shows the client an object that the server knows nothing of, and that therefore does nothing.</summary>
    public BFLiveObjectView show(BFObjectType type, float x = 0, float y = 0, int player = ME, bool isBuildInProgress = false)
    {
        const int FIRST_UNUSED_ID = 10_000;
        var id = Math.Max(FIRST_UNUSED_ID, bf.bfObjectViews.Keys.Max() + 1);
        game.push(new ServerBFObjectCreateDTO
        {
            id = id,
            bfObjectType = type,
            playerIndex = player,
            pos = new(FIELD.X + x, FIELD.Y + y),
            isBuildInProgress = isBuildInProgress,
            healthPercent = isBuildInProgress ? 0.5f : 1,
        });
        return bf.getLiveView(id);
    }

    public TestBattle giveCrystals(int crystals)
    {
        stage.setCrystals(ME, crystals);
        game.waitFor(() => bf.currentPlayerModel.crystal >= crystals);
        return this;
    }

    public TestBattle lookAt(Vector2 point)
    {
        bf.moveCameraTo(point);
        bf.cameraController.forceMoveToTarget();
        game.step();
        return this;
    }

    /// <summary>Selects without a gesture.</summary>
    public TestBattle select(params BFLiveObjectView[] views)
    {
        bf.selectViews(views, isAdd: false, isNeedUpdateSelectButtons: true);
        game.step();
        return this;
    }

    public Vector2 pixelOf(BFObjectView view) => game.pixelOf(view);

    public Vector2 pixelOf(Vector2 ground) => game.pixelOf(ground);

    public TestBattle click(BFObjectView view) => clickAt(pixelOf(view));

    public TestBattle click(Vector2 ground) => clickAt(pixelOf(ground));

    public TestBattle doubleClickAt(Vector2 pixel)
    {
        Mouse.click(pixel);
        return clickAt(pixel);
    }

    /// <summary>Takes the orders that the server has received.</summary>
    public List<ClientCastDTO> takeOrders()
    {
        game.settle();
        var orders = game.server.received.OfType<ClientCastDTO>().ToList();
        game.server.received.RemoveAll(message => message is ClientCastDTO);
        return orders;
    }

    public void Dispose() => game.Dispose();

    // The pause keeps the next click from making a double one.
    TestBattle clickAt(Vector2 pixel)
    {
        game.tapAt(pixel).advance(0.3f);
        return this;
    }
}
