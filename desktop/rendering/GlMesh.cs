/*
 * Keeps one mesh's vertices and indices in OpenGL buffers and draws them whole, in visible
 * stretches or by facing triangles. The vertex array, described once in the constructor, ties the
 * mesh's own buffers to the instance buffer that is passed in. GlDevice.copyOf calls upload when
 * the mesh is new or its version has changed, and upload must come before any draw. Between calls
 * the vertex array must have indexBuffer as its element buffer, because both upload and draw rely
 * on it.
 */
using Silk.NET.OpenGL;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Desktop.Rendering;

/// <summary>A mesh on the device. A large one is drawn only in the stretches of its triangles that are in view.</summary>
sealed unsafe class GlMesh : DeviceCopy
{
    /// <summary>
    /// A multiple of 3, so that no triangle is split between two stretches.
    /// </summary>
    const int STRETCH_INDICES = 3 * 128;
    /// <summary>
    /// A mesh with exactly this many indices is already cut up: 18000 indices make 46 full
    /// stretches of 384 and a last one of 336.
    /// </summary>
    const int LARGE_MESH_INDICES = 3 * 6000;

    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly uint facingIndexBuffer;
    uint indexCount;
    Bounds[] stretches = [];
    /// <summary>
    /// Kept so that drawFacing can build its triangle data later, and only for a mesh that is drawn
    /// that way.
    /// </summary>
    Mesh? source;
    FacingTriangles? facing;
    /// <summary>
    /// Room for the runs that drawVisible finds, reused from draw to draw. There can't be more runs
    /// than stretches, so upload gives both arrays that length.
    /// </summary>
    uint[] runLengths = [];
    nint[] runOffsets = [];

    // The locations are those of common.glsl.
    public GlMesh(GlDevice device, uint instanceBuffer) : base(device)
    {
        (vertexArray, vertexBuffer, indexBuffer, facingIndexBuffer) =
            (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
        // An attribute remembers the buffer that is bound to ArrayBuffer when it is described, so
        // each buffer is bound just before its own attributes.
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        describe(0, 3, GLEnum.Float, sizeof(Vertex), offset: 0);
        describe(1, 3, GLEnum.Float, sizeof(Vertex), offset: 12);
        describe(2, 4, GLEnum.UnsignedByte, sizeof(Vertex), offset: 24);
        describe(3, 4, GLEnum.UnsignedByte, sizeof(Vertex), offset: 28);
        describe(4, 2, GLEnum.Float, sizeof(Vertex), offset: 32);
        gl.BindBuffer(GLEnum.ArrayBuffer, instanceBuffer);
        // An instance is read as consecutive Vector4s from location 5 on. The divisor of 1 moves
        // them on once an instance instead of once a vertex.
        for (var i = 0; i < sizeof(Instance) / sizeof(Vector4); i++)
        {
            describe((uint)(5 + i), 4, GLEnum.Float, sizeof(Instance), i * sizeof(Vector4));
            gl.VertexAttribDivisor((uint)(5 + i), 1);
        }
    }

    public void upload(Mesh mesh)
    {
        // This also brings back the vertex array's element buffer, so the indices below reach
        // indexBuffer without a bind of their own.
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vertex>(GLEnum.ArrayBuffer, mesh.vertices, GLEnum.StaticDraw);
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, mesh.triangles, GLEnum.StaticDraw);
        indexCount = (uint)mesh.triangles.Length;
        stretches = indexCount < LARGE_MESH_INDICES ? [] : measureStretches(mesh);
        (runLengths, runOffsets) = (new uint[stretches.Length], new nint[stretches.Length]);
        (source, facing) = (mesh, null);
    }

    /// <summary>Whether it is drawn in the stretches that are in view.</summary>
    public bool isLarge => stretches.Length > 0;

    /// <summary>
    /// Draws each instance with only its triangles that face the eye (a point with w = 1, or with w = 0 the direction
    /// toward a flat view), which are all that the pass's culling would leave of them. The instances must be in the
    /// instance buffer already.
    /// </summary>
    public void drawFacing(ReadOnlySpan<Instance> instances, Vector4 eye, Faces drawn, FacingDraws room)
    {
        // Built at the first such draw after an upload, which clears it because the triangles may
        // have changed.
        facing ??= new(source!);
        var (indices, commands) = (room.indicesFor(facing.indexCount * instances.Length), room.commandsFor(instances.Length));
        var (written, drawCount) = (0, 0);
        for (var i = 0; i < instances.Length; i++)
        {
            var count = facing.gather(instances[i].placement, eye, drawn, indices, written);
            // An instance without facing triangles gets no command. The others keep their own i as
            // base instance, so if only instances 0 and 2 remain, the two commands still read
            // placements 0 and 2.
            if (count > 0)
                commands[drawCount++] = new((uint)count, 1, (uint)written, 0, (uint)i);
            written += count;
        }
        if (drawCount == 0)
            return;
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, facingIndexBuffer);
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices.AsSpan(0, written), GLEnum.StreamDraw);
        room.draw(drawCount);
        // The element buffer is part of the vertex array's state; left as it was, the next draw or
        // upload would use the gathered indices' buffer.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
    }

    /// <summary>The instances must be in the instance buffer already.</summary>
    public void draw(ReadOnlySpan<Instance> instances, in Matrix4x4 viewProjection)
    {
        gl.BindVertexArray(vertexArray);
        // The combined matrix puts the frustum in the mesh's own space, where the stretches were
        // measured, so no box has to be transformed. The runs hold for one placement only, so
        // several instances are drawn whole.
        if (stretches.Length > 0 && instances.Length == 1)
            drawVisible(new(instances[0].placement * viewProjection));
        else
            gl.DrawElementsInstanced(GLEnum.Triangles, indexCount, GLEnum.UnsignedInt, null, (uint)instances.Length);
    }

    public override void delete()
    {
        gl.DeleteVertexArray(vertexArray);
        // The instance buffer is left alone, since it belongs to the device and serves its other
        // meshes too.
        gl.DeleteBuffers([vertexBuffer, indexBuffer, facingIndexBuffer]);
    }

    static Bounds[] measureStretches(Mesh mesh) =>
    [
        .. mesh.triangles.Select(index => mesh.vertices[index].position).Chunk(STRETCH_INDICES)
            .Select(points => Bounds.between(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max))),
    ];

    /// <summary>
    /// Joins neighbouring visible stretches into runs and draws them in one call. If stretches 2, 3
    /// and 5 of a longer mesh are visible, the first run starts at byte 2 * 384 * 4 = 3072 with 768
    /// indices, the second at byte 7680 with 384.
    /// </summary>
    void drawVisible(in Frustum seen)
    {
        var (runCount, isInRun) = (0, false);
        for (var i = 0; i < stretches.Length; i++)
        {
            var isVisible = seen.intersects(stretches[i]);
            if (isVisible && !isInRun)
                (runOffsets[runCount], runLengths[runCount++]) = (i * STRETCH_INDICES * sizeof(int), 0);
            // The last stretch may hold fewer than 384 indices, and the run must not read past the
            // end of the buffer.
            if (isVisible)
                runLengths[runCount - 1] += (uint)Math.Min(STRETCH_INDICES, indexCount - i * STRETCH_INDICES);
            isInRun = isVisible;
        }
        fixed (uint* lengths = runLengths)
        fixed (nint* offsets = runOffsets)
            gl.MultiDrawElements(GLEnum.Triangles, lengths, GLEnum.UnsignedInt, (void**)offsets, (uint)runCount);
    }

    /// <summary>
    /// Bytes are normalized, so that 255 reaches the shader as 1; floats pass unchanged.
    /// </summary>
    void describe(uint location, int size, GLEnum type, int stride, int offset)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, type == GLEnum.UnsignedByte, (uint)stride, (void*)offset);
    }
}
