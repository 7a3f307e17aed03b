using System.Runtime.InteropServices;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>A corner of a quad: window pixels from the lower left, and a colour with straight alpha that may exceed 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 position, Vector2 uv, Color color);

/// <summary>What a quad shows: a page of the atlas or a texture of its own.</summary>
public readonly record struct QuadSource(AtlasPage? page, Texture? texture)
{
    public static implicit operator QuadSource(AtlasPage page) => new(page, null);

    public static implicit operator QuadSource(Texture texture) => new(null, texture);
}

/// <summary>Quads that follow each other and share their source and their clipping rectangle: one draw call.</summary>
public record struct QuadBatch(QuadSource source, RectF clip, int firstQuad, int quadCount);

/// <summary>One frame of the interface, back to front, as quads of four vertices that go round.</summary>
public sealed class DrawList
{
    // Kept from frame to frame: a battle paints a few thousand quads in a few dozen batches.
    UiVertex[] vertexArray = new UiVertex[4 * 256];
    QuadBatch[] batchArray = new QuadBatch[32];
    int vertexCount;
    int batchCount;

    public ReadOnlySpan<UiVertex> vertices => vertexArray.AsSpan(0, vertexCount);
    public ReadOnlySpan<QuadBatch> batches => batchArray.AsSpan(0, batchCount);
    public int quadCount => vertexCount / 4;

    // The batches let go of their pages and textures, which may be freed.
    internal void clear()
    {
        Array.Clear(batchArray, 0, batchCount);
        (vertexCount, batchCount) = (0, 0);
    }

    /// <summary>Returns the four vertices, for the caller to fill.</summary>
    internal Span<UiVertex> addQuad(QuadSource source, in RectF clip)
    {
        if (!continuesBatch(source, clip))
        {
            if (batchCount == batchArray.Length)
                Array.Resize(ref batchArray, 2 * batchCount);
            batchArray[batchCount++] = new QuadBatch(source, clip, quadCount, 0);
        }
        batchArray[batchCount - 1].quadCount++;
        if (vertexCount == vertexArray.Length)
            Array.Resize(ref vertexArray, 2 * vertexCount);
        vertexCount += 4;
        return vertexArray.AsSpan(vertexCount - 4, 4);
    }

    bool continuesBatch(QuadSource source, in RectF clip)
    {
        if (batchCount == 0)
            return false;
        ref readonly var last = ref batchArray[batchCount - 1];
        return last.source.page == source.page && last.source.texture == source.texture && last.clip == clip;
    }
}
