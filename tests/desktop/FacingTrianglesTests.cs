/*
 * Checks FacingTriangles, which gathers the indices of the triangles that face the eye, against a
 * separate calculation of what culling would draw. The tests build a faceted ball, place it in
 * various ways, and project its corners to the screen to see how each triangle is wound there. A
 * triangle that would be drawn must be kept, while one turned away may be kept only when it is
 * nearly edge on. A placement that contains perspective must leave the whole mesh in.
 */
using Tarnvale.Desktop.Rendering;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Tests.Desktop;

public class FacingTrianglesTests
{
    /// <summary>
    /// Small odd counts keep the ball coarse: 63 quads make 126 triangles, and the 18 that collapse
    /// at the poles are dropped, which leaves 108.
    /// </summary>
    const int SLICES = 9;
    const int STACKS = 7;

    /// <summary>
    /// Scaling by a negative factor on one axis reverses the winding on the screen, so the mirrored
    /// cases show whether the choice of side takes that into account. The flat cases have parallel
    /// lines of sight instead of lines meeting at an eye.
    /// </summary>
    public static TheoryData<string, Matrix4x4, bool, Faces> CASES => new()
    {
        { "upright, in perspective", Matrix4x4.CreateTranslation(2, 0, 3), false, Faces.FRONT },
        { "turned and stretched", Matrix4x4.CreateScale(0.4f, 2.5f, 1.2f) * Matrix4x4.CreateFromYawPitchRoll(2.1f, 0.7f, -0.4f)
            * Matrix4x4.CreateTranslation(-6, 1, 4), false, Faces.FRONT },
        { "mirrored", Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateTranslation(5, 0, -2),
            false, Faces.FRONT },
        { "inside out", Matrix4x4.CreateRotationX(1.3f) * Matrix4x4.CreateTranslation(1, 2, 1), false, Faces.BACK },
        { "by a flat view, as the sun sees it", Matrix4x4.CreateFromYawPitchRoll(-0.8f, 0.3f, 1.9f), true, Faces.FRONT },
        { "mirrored inside out by a flat view", Matrix4x4.CreateScale(1, -2, 1) * Matrix4x4.CreateTranslation(0, 3, 0), true,
            Faces.BACK },
    };

    /// <summary>
    /// Every triangle the device's culling would draw is kept, and what else is kept is seen nearly edge on: the picture
    /// stays the same, and the faces turned away are left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(CASES))]
    public void keepsWhatTheCullingDrawsAndLeavesOutWhatItCulls(string placed, Matrix4x4 placement, bool isFlat, Faces drawn)
    {
        var mesh = facetedBall();
        var pass = new RenderPass
        {
            view = Matrix4x4.CreateLookAtLeftHanded(new(3, 14, -12), Vector3.Zero, Vector3.UnitY),
            projection = isFlat
                ? Matrix4x4.CreateOrthographicLeftHanded(30, 20, -50, 50)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(0.9f, 16 / 9f, 1, 100),
        };
        var indices = new int[mesh.triangles.Length];

        var count = new FacingTriangles(mesh).gather(placement, GlDevice.eyeOf(pass), drawn, indices, start: 0);

        // Triangles are compared as ordered triples, so gather must keep the three indices in the
        // order they have in the mesh.
        var kept = indices.Take(count).Chunk(3).Select(t => (t[0], t[1], t[2])).ToHashSet();
        var toClip = placement * pass.view * pass.projection;
        var (shown, turned) = (0, 0);
        foreach (var t in mesh.triangles.Chunk(3))
        {
            var slant = slantOnScreen(t.Select(index => Vector4.Transform(mesh.vertices[index].position, toClip)).ToArray());
            // Front faces are wound clockwise on the screen, which gives a negative slant; drawing
            // the back faces turns the test round.
            var isDrawn = drawn == Faces.FRONT ? slant < 0 : slant > 0;
            (shown, turned) = (shown + (isDrawn ? 1 : 0), turned + (isDrawn ? 0 : 1));
            // The tolerance works one way. Leaving out a drawn triangle would change the picture,
            // so that fails at any slant; keeping a culled one costs only work, so it is accepted
            // up to a slant of 0.01.
            if (isDrawn)
                Assert.True(kept.Contains((t[0], t[1], t[2])), $"{placed}: a drawn triangle was left out");
            else if (Math.Abs(slant) > 0.01f)
                Assert.False(kept.Contains((t[0], t[1], t[2])), $"{placed}: a culled triangle was kept");
        }
        // Guards the test itself: with hardly any triangles on one side, the checks above would
        // pass without proving much.
        Assert.True(shown > 10 && turned > 10, $"{placed}: {shown} drawn and {turned} culled make a poor case");
        Assert.Equal(0, count % 3);
    }

    [Fact]
    public void aPlacementWithPerspectiveInItKeepsEveryTriangle()
    {
        var mesh = facetedBall();
        var placement = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 1, 1, 10);
        var indices = new int[mesh.triangles.Length + 6];

        // Writing starts at index 6, and the returned count covers only what was written, not the
        // end position. The array is six longer than the mesh to make room for that.
        var count = new FacingTriangles(mesh).gather(placement, new(0, 0, -5, 1), Faces.FRONT, indices, start: 6);

        // Equality in order shows that nothing was dropped, moved or written in the wrong place.
        Assert.Equal(mesh.triangles, indices.Skip(6).Take(count));
    }

    /// <summary>Twice the signed area on the screen over the product of two sides: negative when wound clockwise.</summary>
    static float slantOnScreen(Vector4[] clip)
    {
        var (a, b, c) = (project(clip[0]), project(clip[1]), project(clip[2]));
        var (ab, ac) = (b - a, c - a);
        // Dividing by both lengths leaves the sine of the angle between the sides, so the size of
        // a triangle doesn't matter. For the clockwise corners (0,0), (0,1), (1,0) it is (0 * 0 -
        // 1 * 1) / 1 = -1.
        return (ab.X * ac.Y - ab.Y * ac.X) / (ab.Length() * ac.Length());

        static Vector2 project(Vector4 point) => new(point.X / point.W, point.Y / point.W);
    }

    /// <summary>A ball of flat faces, each with corners of its own, wound clockwise as seen from outside.</summary>
    static Mesh facetedBall()
    {
        var vertices = new List<Vertex>();
        for (var stack = 0; stack < STACKS; stack++)
            for (var slice = 0; slice < SLICES; slice++)
            {
                var (p, q, r, s) = (at(stack, slice), at(stack + 1, slice), at(stack + 1, slice + 1), at(stack, slice + 1));
                foreach (var (a, b, c) in new[] { (p, q, r), (p, r, s) })
                {
                    var normal = Vector3.Cross(b - a, c - a);
                    // At the poles two corners of a quad meet, so one of its triangles has no
                    // area. Its normal couldn't be normalized, and its slant would be meaningless.
                    if (normal.LengthSquared() < 1e-8f)
                        continue;
                    // The ball is centred on the origin, so a + b + c points outwards from it.
                    // When the normal points the other way, two corners are swapped and the normal
                    // is negated, which gives all the triangles the same winding.
                    var outward = Vector3.Dot(normal, a + b + c) > 0;
                    foreach (var corner in outward ? new[] { a, b, c } : [a, c, b])
                        vertices.Add(new(corner, Vector3.Normalize(outward ? normal : -normal), new Color32(255, 255, 255)));
                }
            }
        // No corner is shared, so the indices simply count up and no two triangles have the same
        // triple, which the set of kept triangles relies on.
        return new([.. vertices], [.. Enumerable.Range(0, vertices.Count)]);

        static Vector3 at(int stack, int slice)
        {
            // The polar angle runs from 0 at the top to π at the bottom. A slice equal to SLICES
            // comes round to the position of slice 0, apart from rounding, and closes the ball.
            var (polar, around) = (MathF.PI * stack / STACKS, 2 * MathF.PI * slice / SLICES);
            return new(MathF.Sin(polar) * MathF.Cos(around), 1.3f * MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
        }
    }
}
