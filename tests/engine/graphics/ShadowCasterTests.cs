using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;
using Tarnvale.Tests.Support;

namespace Tarnvale.Tests.Engine.Graphics;

public class ShadowCasterTests
{
    const int GRID = 60;

    /// <summary>Keeps what the sun's pass of each frame was given, since a pass is emptied once carried out.</summary>
    sealed class CasterRecorder : IGraphicsDevice
    {
        public List<(Vector3[] corners, Faces drawn)> casters { get; } = [];

        public void execute(RenderPass pass)
        {
            if (pass.shadowCasters is not { } sun)
                return;
            foreach (var batch in sun.batches)
                casters.Add(([.. batch.mesh.triangles.Select(index => batch.mesh.vertices[index].position)],
                    batch.material.shader.faces));
        }

        public void readPixels(RenderTexture source, Span<Color32> pixels) { }
    }

    // The sun as by day, nearly overhead, and low in the east.
    [Theory]
    [InlineData(-0.62f, 0.76f, 0.16f)]
    [InlineData(0.1f, 1, 0.05f)]
    [InlineData(1, 0.2f, 0.3f)]
    public void ofGroundTooLargeToWeldOnlyTheFacesTurnedFromTheSunCast(float x, float y, float z)
    {
        using var engine = new TestEngine(1280, 720);
        var previous = Gpu.device;
        var recorder = new CasterRecorder();
        Gpu.device = recorder;
        try
        {
            var toSun = Vector3.Normalize(new(x, y, z));
            var ground = groundWithBlock();
            var shader = new Shader(typeof(Shader), "unlit") { shadowFaces = Faces.BACK };
            TestScene.add(new MeshRenderer { mesh = ground, sharedMaterial = new Material(shader) });
            var camera = TestScene.camera(new(GRID / 2, 0, GRID / 2), distance: 60);
            camera.lighting = Lighting.DAY with { toSun = toSun };

            camera.render();
            camera.render();

            // What a pass that culls front faces would draw of the whole mesh: the corners of the averted triangles.
            var averted = Enumerable.Range(0, ground.triangles.Length / 3)
                .Where(t => Vector3.Dot(ground.vertices[ground.triangles[3 * t]].normal, toSun) < -0.01f)
                .SelectMany(t => ground.triangles.AsSpan(3 * t, 3).ToArray().Select(index => ground.vertices[index].position))
                .ToArray();
            Assert.NotEmpty(averted);
            Assert.Equal(2, recorder.casters.Count);
            foreach (var (corners, drawn) in recorder.casters)
            {
                Assert.Equal(Faces.BACK, drawn);
                Assert.Equal(averted, corners);
            }
        }
        finally
        {
            Gpu.device = previous;
        }
    }

    /// <summary>A floor of quads facing up, with more corners than a mesh is welded with, and a unit block on it.</summary>
    static Mesh groundWithBlock()
    {
        var floor = Matrix4x4.CreateRotationX(MathF.PI / 2);
        var parts = new List<(Mesh, Matrix4x4)>();
        for (var i = 0; i < GRID * GRID; i++)
            parts.Add((Mesh.QUAD, floor * Matrix4x4.CreateTranslation(i % GRID + 0.5f, 0, i / GRID + 0.5f)));
        parts.Add((TestScene.CUBE, Matrix4x4.CreateTranslation(GRID / 2, 0.5f, GRID / 2)));
        return Mesh.combine(parts);
    }
}
