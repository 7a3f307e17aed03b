/*
 * Stands models, effects and icons on a flat ground, saves contact sheets of them and checks them
 * by number. Each test opens a stage with openStage, places views with put at points worked out by
 * cell, lets time pass and calls shoot, which returns the picture with the camera that took it.
 * ownerShare needs that camera to find a model in the picture. Colours are measured by shareOf,
 * while states and effects are checked on the scene's renderers and particles.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Gui.Tools;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Particles;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Draws every model, effect and icon in the real window, and leaves contact sheets to look at.</summary>
public class ModelSheetTests
{
    /// <summary>
    /// Red (0x8F) and blue (0x68) are within a factor of two of each other, so this colour counts
    /// as neither owner's in ownerShare.
    /// </summary>
    static readonly Color GROUND = Color.rgb(0x8F8468);
    static readonly GameSetup SETUP = new() { hasWindow = true, width = 1920, height = 1080 };

    [Fact]
    public void everyOwnedModelShowsItsOwnersColour()
    {
        using var stage = openStage();
        (string name, float spacing, float distance, BFObjectType[] types)[] sheets =
        [
            ("walkers", 3.4f, 17, [WORKER, MARINE, DEVASTATOR, TITAN]),
            ("vehicles", 4.2f, 17, [TANK, LYNX, WAVE]),
            ("aircraft", 4.4f, 19, [HELICOPTER, HAWK, BALLOON]),
            ("halls", 6.2f, 29, [CENTER, BARRACKS, FACTORY, HELIPORT]),
            ("works", 5.6f, 27, [POWER, LAB, TURRET, GATE]),
            ("battle-units", 4.2f, 45, BFObjectTypeUtil.order[..10]),
            ("battle-buildings", 7, 45, BFObjectTypeUtil.order[10..]),
        ];
        foreach (var (name, spacing, distance, types) in sheets)
        {
            // Up to four types stand in one row per owner, more in two. Ten types give 5 columns
            // and 2 * 10 / 5 = 4 rows, blue in the upper two and red in the lower two.
            var columns = types.Length > 4 ? types.Length / 2 : types.Length;
            var rows = 2 * types.Length / columns;
            // Blue's models come first and i / columns is a whole-number division, so rows fill
            // from the top. Without ToList, each pass over views would place the models again.
            var views = new[] { stage.blue, stage.red }.SelectMany(owner => types.Select(type => (type, owner)))
                .Select((model, i) =>
                put(stage, model.type, cell(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns, spacing),
                    model.owner)).ToList();
            stage.advance(4);
            var (picture, camera) = shoot(stage, name, distance, height: types[0].isAir() ? 3 : 1);

            Assert.All(views, view =>
                Assert.True(ownerShare(picture, camera, view, isBlue: view.playerModel == stage.blue) > 0.03f,
                    $"{view} on {name}"));
            stage.clear();
        }
    }

    [Fact]
    public void upgradesAndBuildingStatesAreSeen()
    {
        using var stage = openStage();
        (BFObjectType type, Action<BFLiveObjectView> change)[] cases =
        [
            (POWER, view => view.addUpgrades([POWER_UPGRADE])),
            (POWER, view => view.addUpgrades([POWER_UPGRADE, POWER_UPGRADE_2])),
            (TURRET, view => view.addUpgrades([TURRET_UPGRADE, TURRET_UPGRADE_2])),
            (GATE, view => view.addUpgrades([GATE_UPGRADE_2])),
            (GATE, view => ((Gate)view).isOpen = true),
            (BARRACKS, view => ((BuildingView)view).buildStart()),
            (FACTORY, view => raise((BuildingView)view, 0.5f)),
            (GATE, view => raise((BuildingView)view, 0.7f)),
            (HELIPORT, view => view.healthPercent = 0.2f),
            (CRYSTAL, view => view.selected = true),
            (MARINE, view => view.addUpgrades([MARINE_SHIELD, MARINE_SPEEDUP])),
            (WORKER, view => ((Worker)view).hasCrystal = true),
            (TANK, view => view.addUpgrades([TANK_COOLING])),
            (TANK, view => ((Tank)view).setIsNatashaMode(true, isFast: true)),
            (BALLOON, view => view.addUpgrades([BALLOON_HEALING])),
        ];
        // Five to a row, centred: the heliport, at index 8, gets column 8 % 5 - 2 = 1 and row 1 -
        // 8 / 5 = 0.
        var views = cases.Select((entry, i) => put(stage, entry.type, cell(i % 5 - 2, 1 - i / 5, 6.2f))).ToList();
        var before = views.ConvertAll(looksOf);

        foreach (var (view, entry) in views.Zip(cases))
            entry.change(view);
        stage.advance(2);

        shoot(stage, "states", distance: 42);
        // Lists are compared entry by entry, so a case passes when a renderer has come or gone or
        // a shader was swapped. A change of colour or pose alone would not count.
        Assert.All(views, (view, i) => Assert.NotEqual(before[i], looksOf(view)));
    }

    [Fact]
    public void everyEffectIsSeenAndEveryExplosionDiesAway()
    {
        using var stage = openStage();
        var resources = stage.game.gui.resources;
        BFObjectType[] shooters = [MARINE, LYNX, DEVASTATOR, TANK, WAVE, WORKER];
        // One row per shooter, from 2.5 steps up to 2.5 down. The worker's crystal is half a step
        // away (1.8 units), the others' red marines 1.7 steps (about 6.1).
        var fights = shooters.Select((type, i) => (
            shooter: put(stage, type, cell(-3.4f, 2.5f - i, 3.6f)),
            target: put(stage, type == WORKER ? CRYSTAL : MARINE, cell(type == WORKER ? -2.9f : -1.7f, 2.5f - i, 3.6f),
                stage.red))).ToList();
        fights.ForEach(fight => fight.shooter.targetAttack = fight.target);
        spawn(resources.freezeTemplate, put(stage, TANK, cell(0, -2, 4), stage.red).uiPosition3, 1.5f);
        resources.targetView.instantiate().transform.position = cell(1.5f, -2, 4).atHeight(0.05f);
        stage.advance(1);

        fights.ForEach(fight => fight.shooter.onAttack(fight.target.center, fight.target));
        SceneObject[] explosions =
        [
            spawn(resources.explosionRocketTemplate, cell(0, 0, 5).atHeight(1), 1),
            spawn(resources.explosionUnitTemplate, cell(0, 1.4f, 5).atHeight(0), 5),
            spawn(resources.explosionUnitAirTemplate, cell(2, 1.4f, 5).atHeight(3), 4),
            spawn(resources.explosionBuildingTemplate, cell(2.2f, -0.4f, 5).atHeight(0), 7.5f),
        ];
        var sources = explosions.Concat(fights.Select(fight => fight.shooter.sceneObject));
        // The waits add up: the pictures show 0.1, 0.3 and 0.9 seconds after the shots. Particles
        // are asked for only at the first, as a short effect may be over by the next.
        foreach (var (moment, seconds) in new[] { 0.1f, 0.2f, 0.6f }.Index())
        {
            stage.advance(seconds);
            shoot(stage, $"effects-{moment}", distance: 45);
            if (moment == 0)
                Assert.All(sources, source => Assert.NotEqual(0, particlesOf(source)));
        }
        // Scorch marks last longest; the battle removes an explosion after ten seconds.
        stage.advance(8);
        // By now 8.9 seconds have passed, so the explosions have to burn out by themselves before
        // the ten seconds are up.
        Assert.All(explosions, explosion => Assert.Equal(0, particlesOf(explosion)));
    }

    [Fact]
    public void everyIconShowsItsModel()
    {
        using var stage = openStage();
        var canvas = SceneObject.ui().addComponent<Canvas>().sceneObject;
        // Seven to a row, filling x from 20 to 1900 of the 1920 pixels; rows start at y = 780, 450
        // and 120, room for 21 icons.
        var icons = BFObjectTypeUtil.order.Append(CRYSTAL).Select((type, i) =>
            TestCanvas.box(20 + i % 7 * 270, 780 - i / 7 * 330, 260, 260,
                new Image { sprite = stage.game.gui.resources.getAbilityIcon(type) })).ToList();
        SceneObject.root.add(canvas.add(TestCanvas.box(0, 0, 1920, 1080, new Image { color = Color.BLACK })).add(icons));
        stage.advance(0.1f);

        var (picture, _) = shoot(stage, "icons", distance: 45);

        // The black sheet hides the scene, so bright samples come from the icon. Too few mean a
        // blank one, too many a box filled without an outline.
        Assert.All(icons, icon =>
            Assert.InRange(shareOf(picture, TestCanvas.pixelsOf(icon), color => color.brightness() > 0.1f), 0.1f, 0.8f));
    }

    /// <summary>
    /// The game's own interface and camera are switched off, leaving shoot to bring a camera. The
    /// box is 1 high around y = -0.5, so its top lies at 0, where models stand. The caller disposes
    /// the stage.
    /// </summary>
    static TestViews openStage()
    {
        var stage = new TestViews(SETUP);
        stage.game.gui.guiCanvas.sceneObject.setActive(false);
        stage.game.gui.mainCamera.sceneObject.setActive(false);
        TestScene.box(new(0, -0.5f, 0), new(200, 1, 200), GROUND);
        return stage;
    }

    /// <summary>A point of the map, counted in steps to the right and up the screen.</summary>
    static Vector2 cell(float right, float up, float spacing) =>
        new Vector2(right + 1.25f * up, 1.25f * up - right) * spacing * MathF.Sqrt(0.5f);

    // The blue player's units show their front, the red player's their back.
    static BFLiveObjectView put(TestViews stage, BFObjectType type, Vector2 center, BFPlayerModel? owner = null)
    {
        var view = stage.add(type, owner: owner);
        // Places the model by its middle: if a new view's center is (1.5, 1.5), asking for (10,
        // 10) sets the position to (8.5, 8.5).
        view.positionView = center - view.center;
        if (view is UnitView)
            view.rotate = owner == stage.red ? 80 : 190;
        return view;
    }

    static void raise(BuildingView building, float progress)
    {
        building.buildStart();
        building.healthPercent = progress;
    }

    static SceneObject spawn(Template<SceneObject> template, Vector3 position, float scale)
    {
        var effect = template.instantiate(position, Quaternion.Identity);
        effect.transform.setLocalScale(scale);
        return effect;
    }

    /// <summary>
    /// Destroys the previous shot's camera before adding its own; there may be none at the first
    /// shot, hence the null check. The height is that of the point looked at, not of the camera.
    /// </summary>
    static (Texture2D picture, Camera camera) shoot(TestViews stage, string name, float distance, float height = 1)
    {
        Camera.main?.destroy();
        var camera = TestScene.camera(new(0, height, 0), distance);
        var picture = stage.game.picture();
        TestWindow.save(picture, $"models-{name}");
        return (picture, camera);
    }

    static List<(Renderer, Shader)> looksOf(BFLiveObjectView view) =>
        view.getComponentsInChildren<Renderer>().ConvertAll(renderer => (renderer, renderer.sharedMaterial.shader));

    static int particlesOf(SceneObject source) =>
        source.getComponentsInChildren<ParticleSystem>().Sum(system => system.particleCount);

    /// <summary>
    /// Measures a square around the model's middle. Half its side is the distance on screen to a
    /// point half the collider's width to the camera's right, so the square follows the model's
    /// size in the picture.
    /// </summary>
    static float ownerShare(Texture2D picture, Camera camera, BFLiveObjectView view, bool isBlue)
    {
        var middle = camera.worldToScreenPoint(view.meshCenter).AsVector2();
        var reach = Vector2.Distance(middle,
            camera.worldToScreenPoint(view.meshCenter + camera.transform.right * view.colliderSize.X / 2).AsVector2());
        return shareOf(picture, new(middle - new Vector2(reach), new Vector2(2 * reach)),
            color => isBlue ? color.b > 2 * color.r : color.r > 2 * color.b);
    }

    /// <summary>
    /// Tests a 40 by 40 grid, whatever the area's size. Sample 85 is column 5, row 2, at (0.125,
    /// 0.05) of the area; 400 matches out of 1600 give 0.25.
    /// </summary>
    static float shareOf(Texture2D picture, RectF area, Func<Color, bool> matches)
    {
        const int SAMPLES = 40;
        return Enumerable.Range(0, SAMPLES * SAMPLES)
            .Average(i => matches(picture.colorAt(area.min + area.size * new Vector2(i % SAMPLES,
                i / SAMPLES) / SAMPLES)) ? 1f : 0);
    }
}
