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
    readonly List<UiVertex> vertexList = [];
    readonly List<QuadBatch> batchList = [];

    public ReadOnlySpan<UiVertex> vertices => CollectionsMarshal.AsSpan(vertexList);
    public ReadOnlySpan<QuadBatch> batches => CollectionsMarshal.AsSpan(batchList);
    public int quadCount => vertexList.Count / 4;

    internal void clear()
    {
        vertexList.Clear();
        batchList.Clear();
    }

    /// <summary>Returns the four vertices, for the caller to fill.</summary>
    internal Span<UiVertex> addQuad(QuadSource source, in RectF clip)
    {
        if (!continuesBatch(source, clip))
            batchList.Add(new QuadBatch(source, clip, quadCount, 0));
        CollectionsMarshal.AsSpan(batchList)[^1].quadCount++;
        CollectionsMarshal.SetCount(vertexList, vertexList.Count + 4);
        return CollectionsMarshal.AsSpan(vertexList)[^4..];
    }

    bool continuesBatch(QuadSource source, in RectF clip)
    {
        if (batchList.Count == 0)
            return false;
        ref readonly var last = ref batches[^1];
        return last.source.page == source.page && last.source.texture == source.texture && last.clip == clip;
    }
}
