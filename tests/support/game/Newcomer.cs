/*
 * Turns a player's intentions into mouse gestures at pixels worked out from the battle's scene.
 * Clicks, drags and waits go through inBattle, which drops them once the battle screen is gone and
 * otherwise lets some time pass, and they return the player so that calls can be chained. Building
 * takes two calls in order: findPlaceFor leaves the mouse over a fitting spot, and placeIt clicks
 * there.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Support.Game;

/// <summary>Plays a running battle with the mouse alone. It reads the scene only to know where to point.</summary>
public sealed class Newcomer(TestGame game)
{
    /// <summary>Seconds of a frame while the player only watches.</summary>
    public const float LONG_FRAME = 0.1f;

    // Long enough for the camera to arrive, and to keep two clicks from making a double one.
    const float PAUSE = 0.6f;

    public ClientBattlefield bf => game.gui.bf!;
    public BFPlayerModel me => bf.currentPlayerModel;
    public IEnumerable<BFLiveObjectView> inSight => bf.bfObjectViews.Values.OfType<BFLiveObjectView>();
    public IEnumerable<BFLiveObjectView> enemies => inSight.Where(bf.isEnemy);
    public bool isBattleOver => game.gui.currentScreen is not BattlefieldScreen;
    /// <summary>
    /// A building without a progress panel compares null with 0, which is false.
    /// </summary>
    public bool isProducing => bf.getMyBuildings(false).Exists(building => building.abilityProgressPanel?.abilities.Count > 0);

    public Vector2 pixelOf(BFObjectView view) => game.pixelOf(view);

    public Vector2 pixelOf(Vector2 ground) => game.pixelOf(ground);

    public Newcomer click(BFObjectView view) => inBattle(() => game.tapAt(pixelOf(view)));

    public Newcomer click(Vector2 ground) => inBattle(() => game.tapAt(pixelOf(ground)));

    public Newcomer doubleClick(Vector2 ground) => inBattle(() =>
    {
        // No pause between the two clicks, as inBattle waits only after the whole gesture; two
        // calls of click would be too far apart.
        Mouse.click(pixelOf(ground));
        game.tapAt(pixelOf(ground));
    });

    public Newcomer frameTheView()
    {
        Vector2 window = new(Display.width, Display.height);
        // In a window of 1280 by 720 the drag runs from about (230, 634) to (1152, 72).
        return inBattle(() => game.drag(window * new Vector2(0.18f, 0.88f), window * new Vector2(0.9f, 0.1f), MouseButton.RIGHT));
    }

    /// <summary>
    /// The minimap's container turns the map point into a place on the minimap, and the tap lands
    /// there.
    /// </summary>
    public Newcomer lookAt(Vector2 point) =>
        inBattle(() => game.tapAt(Canvas.worldToScreen(bf.minimap.unitContainer.transformPoint(new Vector3(point, 0)))));

    public Newcomer press(string label) => inBattle(() => game.tap(label));

    public Newcomer press(BFObjectType ability) =>
        inBattle(() => game.tap(bf.abilityPanel.abilityButtons.Single(button => button.bfObjectType == ability)));

    public Newcomer waitFor(Func<bool> condition, string what) => inBattle(() => game.waitFor(condition, 180, LONG_FRAME, what));

    /// <summary>
    /// A type with no entry for power needs none. With 10 power of which 8 is used, a price of 2
    /// passes and 3 fails.
    /// </summary>
    public bool canAfford(BFObjectType type) =>
        me.crystal >= bf.gameConfig.castPriceCrystal[type]
        && me.powerMax - me.powerUse >= bf.gameConfig.castPricePower.GetValueOrDefault(type);

    /// <summary>
    /// Takes the nearest place whose ray meets no object, and throws if the whole grid is occupied.
    /// </summary>
    public Vector2 bareGroundNear(Vector2 point) => placesAround(point).First(place =>
        bf.getObjectUnderRay([], pixelOf(place), game.gui.mainCamera.screenPointToRay(pixelOf(place)), 1, 1) == null);

    /// <summary>With workers selected: takes up the building's ghost, and moves it about until it may stand.</summary>
    public Newcomer findPlaceFor(BFObjectType type, Vector2 near)
    {
        waitFor(() => canAfford(type), $"the price of {type}").press(type);
        var ghost = Assert.IsAssignableFrom<BuildingView>(bf.buildingAlpha);
        // Keeps only pixels where the battlefield screen itself is hit, since a control lying over
        // the ground would take the click.
        foreach (var pixel in placesAround(near).Select(pixelOf).Where(pixel => Canvas.hitTest(pixel) == bf.bfScreen.sceneObject))
        {
            Mouse.moveTo(pixel);
            // The ghost is judged only after a frame has run with the mouse in its new place.
            game.step();
            if (ghost.isEnableToBuild && hasLanesAround(ghost))
                return this;
        }
        throw new InvalidOperationException($"There is no room in view for {type}.");
    }

    /// <summary>
    /// Clicks wherever the mouse rests, so it must not move after findPlaceFor.
    /// </summary>
    public Newcomer placeIt() => inBattle(() => game.tapAt(Mouse.position));

    /// <summary>
    /// A grid of 31 by 31 places, nearest first: the offset (0, 4), at 16, comes before (3, 4), at
    /// 25.
    /// </summary>
    static IEnumerable<Vector2> placesAround(Vector2 middle) =>
        from x in Enumerable.Range(-15, 31)
        from y in Enumerable.Range(-15, 31)
        orderby x * x + y * y
        select middle + new Vector2(x, y);

    /// <summary>
    /// Checks the ghost's cells and a border one cell wide: at x 10 with size 3, the columns 9 to
    /// 13.
    /// </summary>
    bool hasLanesAround(BuildingView ghost) =>
        Enumerable.Range((int)ghost.positionView.X - 1, ghost.size.x + 2).All(x =>
            Enumerable.Range((int)ghost.positionView.Y - 1, ghost.size.y + 2).All(y =>
                bf.isEnableToBuilding(x, y, BFObjectType.CENTER)));

    // The battle may end between any two gestures, and the rest would then land on the result.
    Newcomer inBattle(Action gesture)
    {
        if (isBattleOver)
            return this;
        gesture();
        // 0.6 seconds in frames of 0.05, so 12 frames follow each gesture.
        game.advance(PAUSE, LONG_FRAME / 2);
        return this;
    }
}
