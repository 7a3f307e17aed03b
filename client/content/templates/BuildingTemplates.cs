/*
 * Builds the views of the buildings and the crystal. Simple ones go through plain, which makes a
 * single body and passes it to building; the power plant and the turret assemble several pieces
 * and call building themselves. That method dresses the model, then adds the scaffold, the site
 * with its collider, shade and rings, and the hidden fires. The crystal and the gate put their
 * trees together by hand from the same helpers. Order matters throughout: dress collects what
 * hangs under the model at that moment, so pieces must be joined before it runs.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.Content.Effects;
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Buildings;
using static Tarnvale.Client.Content.Models.Pieces;
using static Tarnvale.Client.Content.Templates.ViewParts;

namespace Tarnvale.Client.Content.Templates;

/// <summary>The buildings and the crystal. A view stands at its footprint's lower corner, its model at the middle.</summary>
static class BuildingTemplates
{
    /// <summary>
    /// Scaffold models by their full size, kept for the life of the program and shared by scaffolds
    /// of equal size. The key is compared exactly, so sizes that differ slightly get models of
    /// their own.
    /// </summary>
    static readonly Dictionary<Vector3, ScaffoldModel> SCAFFOLDS = [];

    public static BuildingView center() => plain(new BuildingView(), BFObjectType.CENTER, height: 2.8f, CenterModel.BODY,
        piece("Radar", CenterModel.RADAR).at(CenterModel.RADAR_MOUNT).spinning(50),
        flag(CenterModel.BANNER_SYMBOL, 0.6f, pitch: 0, heading: 45));

    public static BuildingView barracks() =>
        plain(new BuildingView(), BFObjectType.BARRACKS, height: 1.7f, BarracksModel.BODY, flag(BarracksModel.BADGE, 0.95f));

    public static BuildingView factory() => plain(new BuildingView(), BFObjectType.FACTORY, height: 2.3f, FactoryModel.BODY,
        flag(FactoryModel.BADGE, 0.8f, pitch: 0, heading: 90));

    public static BuildingView heliport() => plain(new BuildingView(), BFObjectType.HELIPORT, height: 2.2f, HeliportModel.BODY,
        piece("Radar", HeliportModel.RADAR).at(HeliportModel.RADAR_MOUNT).spinning(120),
        flag(HeliportModel.BADGE, 1.3f, heading: 45));

    public static Lab lab() => plain(new Lab(), BFObjectType.LAB, height: 2.6f, LabModel.BODY,
        piece("Ring", LabModel.RING).at(LabModel.SPHERE).spinning(35),
        flag(LabModel.BADGE, 0.7f));

    public static Power power()
    {
        // The first plant and the smaller rotor start visible and the others hidden. The line
        // after this block makes the visible pair the current meshView and moveView.
        var view = new Power
        {
            powerView = piece("Plant", PowerModel.PLANTS[0]),
            powerView2 = piece("Plant2", PowerModel.PLANTS[1]).hidden(),
            powerView3 = piece("Plant3", PowerModel.PLANTS[2]).hidden(),
            powerMoveView = piece("Rotor", PowerModel.ROTOR).spinning(90),
            powerMove2View = piece("LargeRotor", PowerModel.LARGE_ROTOR).spinning(130).hidden(),
        };
        (view.meshView, view.moveView) = (view.powerView, view.powerMoveView);
        // The hidden plants and rotor are passed too, because dress also searches inactive pieces
        // and they need the owner's colours when they appear.
        return building(view, BFObjectType.POWER, height: 2.2f, view.powerView, view.powerView2, view.powerView3,
            view.powerMoveView,
            view.powerMove2View, flag(PowerModel.BADGE, 0.5f, heading: 45));
    }

    public static Turret turret()
    {
        // The tubes are stored as an array first, so that the mounts below wrap these same tubes.
        var view = new Turret
        {
            guns = [.. TurretModel.TUBE_MOUNTS.Select(_ => piece("Tube", TurretModel.TUBE).transform)],
            pilotView = pilot(TurretModel.SEAT),
        };
        // Two tubes start hidden. The fixed indices need at least four entries in TUBE_MOUNTS, or
        // this throws.
        view.guns[2].hidden();
        view.guns[3].hidden();
        // Each tube recoils along its mount.
        var mounts = TurretModel.TUBE_MOUNTS.Zip(view.guns, (place, tube) =>
            joint("Mount", tube).at(place).pitched(-TurretModel.ELEVATION));
        // The mounts are a lazy query that runs when it is spread here. Going through it a second
        // time would make new joints for the same tubes.
        view.meshView =
            piece("Head", TurretModel.HEAD, [view.pilotView, flag(TurretModel.BADGE, 0.38f), .. mounts]).at(TurretModel.NECK);
        return building(view, BFObjectType.TURRET, height: 2, piece("Plinth", TurretModel.PLINTH), view.meshView);
    }

    public static BuildingView crystal()
    {
        var view = new BuildingView { meshView = piece("Crystal", CrystalModel.CLUSTER) };
        // The crystal skips building, and so gets no scaffold and no fires.
        dress(view, view.meshView);
        var site = siteOf(view, footprintOf(BFObjectType.CRYSTAL), height: 1.5f).add(view.meshView);
        return joint("CRYSTAL", site).addComponent(view);
    }

    // The gate's view moves its model and its scaffold itself, to places that are a little off the footprint's middle.
    public static Gate gate()
    {
        const float HEIGHT = 2.2f;
        var footprint = footprintOf(BFObjectType.GATE);
        var middle = (footprint / 2).atHeight(0);
        var view = new Gate
        {
            upgradeView1 = piece("Armor", GateModel.ARMOR_1).hidden(),
            upgradeView2 = piece("Armor2", GateModel.ARMOR_2).hidden(),
            lasersContainer =
                joint("Lasers", GateModel.LASER_HEIGHTS.Select(y => Markers.laser(GateModel.SPAN).at(new(0, y, 0)))),
        };
        // The armour hangs from the bar, so both upgrades move along with it.
        view.moveView = piece("Bar", GateModel.BAR, view.upgradeView1, view.upgradeView2);
        // siteOf places the site at half the footprint, as for the other buildings. Here the site
        // hangs from the posts instead of the root, so it is placed again at the model's own
        // middle.
        var fittings = siteOf(view, footprint, HEIGHT).at(GateModel.MIDDLE).add(view.moveView, view.lasersContainer,
            flag(GateModel.BADGE, 0.6f), flag(GateModel.BADGE.left(), 0.6f));
        addFires(view, fittings, GateModel.BADGE, GateModel.BADGE.left());
        view.meshView = piece("Posts", GateModel.POSTS, fittings).at(Gate.MESH_PLACE);
        // By now the bar, the armour and the flags hang below the posts, so dress reaches them.
        // The scaffold is made later and keeps its own lists.
        dress(view, view.meshView);
        var growing = joint("Model", view.meshView);
        // The scaffold's root stands at SCAFFOLD_PLACE and its inner joint at the middle less that
        // place. The two add up to the footprint's middle, wherever the root is put.
        view.scaffold = scaffold(footprint, HEIGHT, growing, middle - Gate.SCAFFOLD_PLACE).at(Gate.SCAFFOLD_PLACE);
        return joint("GATE", growing, view.scaffold).addComponent(view);
    }

    static T plain<T>(T view, BFObjectType type, float height, Mesh body, params ISceneNode[] fittings) where T : BuildingView
    {
        view.meshView = piece("Body", body, fittings);
        return building(view, type, height, view.meshView);
    }

    static T building<T>(T view, BFObjectType type, float height, params ISceneNode[] pieces) where T : BuildingView
    {
        var footprint = footprintOf(type);
        var model = joint("Model", pieces);
        // The model is dressed before the scaffold exists, and the scaffold becomes its sibling,
        // so scaffold pieces never enter the building's own meshes and flags.
        dress(view, model);
        // The offset is zero because the scaffold hangs from the site, whose origin is already the
        // footprint's middle.
        view.scaffold = scaffold(footprint, height, model, Vector3.Zero);
        var site = siteOf(view, footprint, height).add(model, view.scaffold);
        // The fires are placed from the footprint's middle. With a footprint of 4 by 4 and a
        // height of 2 they stand at (-1, 1.6, 0.48) and (0.8, 1.4, -1).
        addFires(view, site, (footprint * new Vector2(-0.25f, 0.12f)).atHeight(height * 0.8f),
            (footprint * new Vector2(0.2f, -0.25f)).atHeight(height * 0.7f));
        return joint(type.ToString(), site).addComponent(view);
    }

    static Vector2 footprintOf(BFObjectType type) => SIZES.size[type].toEngineVector2();

    /// <summary>The footprint's middle, with the collider, the shade and the rings.</summary>
    static SceneObject siteOf(BuildingView view, Vector2 footprint, float height)
    {
        view.shadowView = Markers.shade(footprint);
        var site = joint("Site", hitBox(footprint.atHeight(height)), view.shadowView).at((footprint / 2).atHeight(0));
        // The ring grows with the footprint and keeps a fixed margin: a side of 4 gives 4 * 1.25 +
        // 0.8 = 5.8.
        addRings(view, site, footprint * 1.25f + new Vector2(0.8f));
        return site;
    }

    static void addFires(BuildingView view, SceneObject parent, params Vector3[] places)
    {
        // The fires are stored first and then added, so the view switches the same objects that
        // stand in the scene.
        view.fires = [.. places.Select(place => StateEffects.fire().at(place).hidden())];
        parent.add(view.fires);
    }

    /// <param name="middle">The site's middle, from the scaffold's own origin.</param>
    static Scaffold scaffold(Vector2 footprint, float height, SceneObject growing, Vector3 middle)
    {
        // The frame clears the roof, and is still low enough to sink out of sight.
        var size = (footprint + new Vector2(0.3f)).atHeight(Math.Min(height + 0.8f, 3.4f));
        // A model is made the first time a size occurs. The vector's Y is the height, which the
        // constructor takes last. The centre, 2.8 high, would need 3.6 and is held at 3.4.
        if (!SCAFFOLDS.TryGetValue(size, out var model))
            SCAFFOLDS[size] = model = new(size.X, size.Z, size.Y);
        // How far the crane head may go from the middle on each axis, half a unit short of the
        // edge. A side of 4 gives 1.5; a side of 1 would give 0, so 0.2 is used and the range
        // never turns round.
        var reach = Vector2.Max(footprint / 2 - new Vector2(0.5f), new(0.2f));
        var symbol = flag(ScaffoldModel.BADGE, 0.36f);
        var view = new Scaffold
        {
            bottomBox = piece("Footing", model.footing),
            topX = piece("RailX", model.railX),
            topY = piece("RailZ", model.railZ),
            centerCube = piece("CraneHead", ScaffoldModel.CRANE_HEAD, symbol),
            flags = [symbol],
            blankTransform = growing.transform,
            minCenterMove = (-reach).atHeight(0),
            maxCenterMove = reach.atHeight(size.Y),
        };
        // The rails and the crane head are children of the frame, so they follow when it moves.
        view.topBox = piece("Frame", model.frame, view.topX, view.topY, view.centerCube);
        // The inner joint carries the offset, which leaves the root free to be placed by the
        // caller. Hiding the root doesn't keep meshesOf from finding its pieces.
        var root = joint("Scaffold", joint("Middle", view.bottomBox, view.topBox).at(middle)).hidden();
        view.meshes = meshesOf(root);
        return root.addComponent(view);
    }
}
