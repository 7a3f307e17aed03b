/*
 * Checks rays and swept spheres against box and mesh colliders placed in a fresh scene. The first
 * two tests use one ray along Z and boxes whose distances can be worked out by hand. The last
 * compares two ways to the same answer: the scene's cast against many boxes, and a single mesh
 * collider built from the same boxes.
 */
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Tests.Engine.Physics;

public class RaycastTests
{
    static readonly Ray ALONG_Z = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void aRayMeetsTheNearestRunningColliderOfItsLayersWithinReach()
    {
        using var engine = new TestEngine();
        var far = TestScene.add(new BoxCollider(), new(0, 0, 20));
        far.sceneObject.layer = Layers.of("terrain");
        // Turned by 90 degrees and scaled by 3, its length of 2 becomes 6 along the ray, so its
        // front is at 10 - 3 = 7. Without the turn it would be at 8.5.
        var near = TestScene.add(new BoxCollider { size = new(2, 1, 1) }, new(0, 0, 10));
        (near.transform.localRotation, near.transform.localScale) = (Euler.rotation(0, 90, 0), new(3));
        TestScene.add(new BoxCollider(), new(0, 0, 5)).sceneObject.setActive(false);
        // The ray starts inside this box, which must not count as a hit.
        TestScene.add(new BoxCollider(), Vector3.Zero);

        Assert.True(Raycaster.raycast(ALONG_Z, out var hit, 100));
        Assert.Same(near, hit.collider);
        Assert.Equal(7, hit.distance, 0.001);
        Assert.Equal(-1, hit.normal.Z, 0.001);
        Assert.True(Raycaster.raycast(ALONG_Z, out hit, 100, Layers.mask("terrain")) && hit.collider == far);
        Assert.False(Raycaster.raycast(ALONG_Z, out _, 6.9f));
        // A ray without direction hits nothing.
        Assert.False(near.raycast(new(Vector3.Zero, Vector3.Zero), out _, 100));
    }

    [Fact]
    public void aSphereMeetsAllThatComeWithinItsRadius()
    {
        using var engine = new TestEngine();
        // Scaled by 2, each box reaches 0.5 to either side. The nearest faces are thus 0.45, 0.35
        // and 0 from the ray's line, and a radius of 0.4 misses just the first.
        var boxes = new[] { 0.95f, 0.85f, 0 }
            .Select((x, i) => TestScene.add(new BoxCollider { size = new(0.5f) }, new(x, 0, 30 - i * 10))).ToList();
        boxes.ForEach(box => box.transform.localScale = new(2));

        // The hits come nearest first: the box at Z 10, then the one at 20.
        Assert.Equal([boxes[2], boxes[1]], Raycaster.sphereCastAll(ALONG_Z, 0.4f, 100).Select(hit => hit.collider));
    }

    [Fact]
    public void aMeshOfManyBoxesIsHitWhereTheBoxesThemselvesAre()
    {
        using var engine = new TestEngine();
        var random = new Random(1);
        Vector3 somewhere() => new(random.NextSingle() * 40, random.NextSingle() * 3, random.NextSingle() * 25);
        var boxes = Enumerable.Range(0, 150).Select(_ => TestScene.add(new BoxCollider(), somewhere())).ToList();
        // Disabled, so that the scene's casts below meet the boxes alone; its own raycast is asked
        // directly and still answers.
        var merged = TestScene.add(new MeshCollider
        {
            enabled = false,
            mesh = Mesh.combine([.. boxes.Select(box => (TestScene.CUBE, box.transform.localToWorld))]),
        });

        var hits = 0;
        for (var i = 0; i < 500; i++)
        {
            // The origins lie at least 4 high, above the boxes, which end at 3.5, so no ray starts
            // inside one.
            var origin = somewhere() * 1.5f + new Vector3(-10, 4, -6);
            var ray = new Ray(origin, i % 5 == 0 ? -Vector3.UnitY : somewhere() - origin);
            Assert.Equal(Raycaster.raycast(ray, out var expected, 100), merged.raycast(ray, out var actual, 100));
            Assert.Equal(expected.distance, actual.distance, 0.01);
            hits += actual.collider == null ? 0 : 1;
        }
        // Makes sure that the random rays gave plenty of both hits and misses, without which the
        // comparison would prove little.
        Assert.InRange(hits, 100, 450);
    }
}
