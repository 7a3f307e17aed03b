/*
 * Puts building views on a TestViews stage and checks what they show once time has passed. A test
 * sets a property such as health, heading or target, lets stage.advance run the view, then reads
 * its transforms, active flags or particle counts. Some checks come straight after a setter, with
 * no advance between, and so hold the setter itself to the result. materialsOf serves the
 * construction test, which compares a grown site with a finished building of the same type.
 */
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Engine.Graphics;
using static Tarnvale.Client.BattleViews.Objects.Buildings.BuildingView;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.BattleViews.Objects;

public class BuildingViewTests
{
    [Theory, InlineData(FACTORY), InlineData(TURRET), InlineData(GATE)]
    public void aSiteGrowsInItsScaffoldAndEndsUpLookingLikeAnyFinishedBuilding(BFObjectType type)
    {
        using var stage = new TestViews();
        var finished = stage.add<BuildingView>(type);
        var site = stage.add<BuildingView>(type, new(8, 8));
        // Held from here on, so the later checks read this same object whatever the view does with
        // its scaffold.
        var scaffold = site.scaffold!.sceneObject;

        site.buildStart();
        site.healthPercent = 0.01f;
        Assert.Equal((BuildingState.START, false), (site.buildingState, scaffold.activeSelf));
        site.healthPercent = 0.25f;
        stage.advance(0.5f);
        Assert.Equal((BuildingState.PROGRESS, true, false), (site.buildingState, scaffold.activeSelf, site.isPlayFires));
        // A quarter of the health is expected to give 0.4 of the full height, so the scale is not
        // the health itself.
        Assert.Equal(0.4f, site.meshView.transform.lossyScale.Y, 0.001);

        site.healthPercent = 1;
        stage.advance(5.6f);
        Assert.Equal((false, false, 1f), (site.isBuildInProgress, scaffold.activeSelf, site.meshView.transform.lossyScale.Y));
        Assert.Equal(materialsOf(finished), materialsOf(site));
        // The material check sees just the view's meshes; the count also catches a renderer left
        // behind elsewhere under the site.
        Assert.Equal(finished.getComponentsInChildren<Renderer>().Count, site.getComponentsInChildren<Renderer>().Count);
    }

    [Fact]
    public void aBuildingBurnsOnlyWhileItIsBadlyDamaged()
    {
        using var stage = new TestViews();
        var lab = stage.add<Lab>(LAB);

        // The values step to either side of 0.35 and back up, so fires must go out as well as
        // start.
        foreach (var (health, burns) in new[] { (0.36f, false), (0.34f, true), (0.5f, false), (0.1f, true) })
        {
            lab.healthPercent = health;
            // Three seconds let new flames appear and old particles die, since the check counts
            // living particles.
            stage.advance(3);
            Assert.All(lab.fires, fire => Assert.Equal(burns, fire.particleCount > 0));
        }
    }

    [Theory, InlineData(0, 8, 1), InlineData(90, 1, 8)]
    public void aGateAndItsScaffoldCoverItsCellsOnEitherAxis(float heading, int width, int depth)
    {
        using var stage = new TestViews();
        var gate = stage.add<Gate>(GATE);

        gate.rotate = heading;
        gate.positionView = new(16, 24);

        // The position is the corner with the lowest coordinates: heading 0 gives the middle (20,
        // 24.5), heading 90 gives (16.5, 28).
        var middle = new Vector2(16 + width / 2f, 24 + depth / 2f);
        Assert.Equal((new IntVector2(width, depth), middle), (gate.size, gate.center));
        Vector3[] places = [gate.colliderComponent.bounds.center, gate.moveView.transform.position,
            gate.scaffold!.bottomBox.transform.position];
        Assert.All(places, place => Assert.Equal(0, Vector2.Distance(middle, new(place.X, place.Z)), 0.01));
    }

    [Fact]
    public void aGatesLasersAreOnOnlyWhileItsBarIsUp()
    {
        using var stage = new TestViews();
        var gate = stage.add<Gate>(GATE);

        gate.isOpen = true;
        Assert.False(gate.lasersContainer.activeSelf);
        stage.advance(0.5f);
        gate.isOpen = false;
        // The lasers are still off 0.8 seconds after closing and must be on by 1.2.
        stage.advance(0.8f);
        Assert.False(gate.lasersContainer.activeSelf);
        stage.advance(0.4f);

        Assert.Equal((true, 0f), (gate.lasersContainer.activeSelf, gate.moveView.transform.localPosition.Y));
    }

    [Fact]
    public void aTurretTurnsOnlyItsHeadAndFiresItsTubesInTurn()
    {
        using var stage = new TestViews();
        var turret = stage.add<Turret>(TURRET);
        var hawk = stage.add(HAWK, new(9, 1), stage.red);
        turret.addUpgrades([TURRET_UPGRADE]);
        turret.targetAttack = hawk;

        var recoiled = Enumerable.Range(0, 4).Select(_ =>
        {
            // The pause lets the last tube slide back; otherwise FindIndex could report a lower
            // tube that is still recoiled.
            stage.advance(0.6f);
            turret.onRocket(hawk);
            stage.advance(0.1f);
            return Array.FindIndex(turret.guns, gun => gun.localPosition.Z < 0);
        });

        // Select is lazy, so ToList is what fires the four shots. The checks below depend on that
        // time having passed.
        Assert.Equal([0, 1, 2, 0], recoiled.ToList());
        Assert.Equal(90, turret.meshView.transform.eulerAngles.Y, 0.1);
        Assert.True(turret.transform.rotation.IsIdentity);
    }

    static IEnumerable<Material> materialsOf(BuildingView view) =>
        view.meshes.Select(mesh => mesh.getComponent<MeshRenderer>()!.sharedMaterial);
}
