using System.Collections.Concurrent;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Client.Battle.Terrain;

/// <summary>
/// One texture holding the lit look of each of a map's tile variants, in rows from the lower left. A variant's picture is
/// compressed on other threads while the renderer bakes the next one.
/// </summary>
sealed class TileAtlas : IDisposable
{
    public const int CELL_PIXELS = 512;

    readonly RenderTexture target = new(CELL_PIXELS, CELL_PIXELS) { isAntialiased = true };
    readonly RenderPass pass;
    readonly Shader toBakeShader;
    readonly List<Task> compressions = [];
    readonly ConcurrentBag<Color32[]> freePictures = [];
    int count;

    public TileAtlas(int variantCount, Camera mainCamera, Shader toBakeShader)
    {
        this.toBakeShader = toBakeShader;
        cellsPerSide = Math.Max((int)Math.Ceiling(Math.Sqrt(variantCount)), 1);
        texture = new(cellsPerSide * CELL_PIXELS, cellsPerSide * CELL_PIXELS);
        pass = new()
        {
            target = target,
            view = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(mainCamera.transform.rotation)),
            projection = RenderPass.flatProjection(0, 1, 0, 1),
            lighting = mainCamera.lighting,
        };
    }

    public int cellsPerSide { get; }
    public CompressedTexture texture { get; }

    /// <summary>Bakes the turned tile into the next cell, and returns a copy of its mesh that shows that cell.</summary>
    public Mesh add(BFTileView tile, Matrix4x4 turn)
    {
        var (row, column) = Math.DivRem(count++, cellsPerSide);
        var mesh = tile.renderer.mesh!;
        if (Gpu.device != null)
        {
            pass.draw(mesh, new Material(tile.renderer.sharedMaterial) { shader = toBakeShader }, turn);
            pass.execute();
            var pixels = freePictures.TryTake(out var free) ? free : new Color32[CELL_PIXELS * CELL_PIXELS];
            target.readPixels(pixels);
            compressions.Add(Task.Run(() =>
            {
                texture.setPixels(column * CELL_PIXELS, row * CELL_PIXELS, CELL_PIXELS, pixels);
                freePictures.Add(pixels);
            }));
        }
        var copy = mesh.copy();
        foreach (ref var vertex in copy.vertices.AsSpan())
            vertex.uv = (vertex.uv + new Vector2(column, row)) / cellsPerSide;
        return copy;
    }

    /// <summary>Ends the baking once every picture is in the texture, which lives on, on the device alone once drawn.</summary>
    public void Dispose()
    {
        Task.WaitAll(compressions);
        texture.finish();
        target.Dispose();
    }
}
