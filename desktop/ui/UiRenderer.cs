/*
 * Draws a list of coloured, textured quads in window pixels, with a small shader program of its
 * own. Each draw sets the state it needs, uploads the list's vertices and issues one indexed call
 * per batch, clipped by the scissor. Textures come from AtlasTextures for atlas pages and from the
 * given function for the rest. The index buffer holds the same pattern for any list, so it is
 * rewritten only when a list outgrows it.
 */
using Silk.NET.OpenGL;
using Tarnvale.Desktop.Rendering;
using Tarnvale.Engine.Ui.Drawing;
using Texture = Tarnvale.Engine.Graphics.Texture;

namespace Tarnvale.Desktop.Ui;

/// <summary>Draws the interface's quads over the bound framebuffer, one call a batch. All textures are premultiplied.</summary>
sealed unsafe class UiRenderer : IDisposable
{
    /// <summary>
    /// Positions count from the lower left corner, as the scissor does. In a window 1920 wide, x =
    /// 480 becomes 480 / 1920 * 2 - 1 = -0.5. The colour is multiplied by its alpha here to match
    /// the premultiplied textures.
    /// </summary>
    const string VERTEX_SHADER = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 cornerUv;
        layout(location = 2) in vec4 cornerColor;
        uniform vec2 windowSize;
        out vec2 uv;
        out vec4 color;
        void main()
        {
            uv = cornerUv;
            color = vec4(cornerColor.rgb * cornerColor.a, cornerColor.a);
            gl_Position = vec4(position / windowSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string FRAGMENT_SHADER = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 uv;
        in vec4 color;
        out vec4 result;
        void main() { result = texture(picture, uv) * color; }
        """;

    /// <summary>
    /// A quad's four corners follow one another around its edge, and the two triangles share the
    /// diagonal from 0 to 2.
    /// </summary>
    static readonly uint[] QUAD_INDICES = [0, 1, 2, 0, 2, 3];

    readonly GL gl;
    readonly Func<Texture, uint> handleOf;
    readonly AtlasTextures atlas;
    readonly uint program;
    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly int windowSizeLocation;
    /// <summary>
    /// The number of quads that the index buffer covers, which may be more than the current list
    /// has.
    /// </summary>
    int indexedQuads;

    /// <param name="handleOf">Gives a texture's name on the device; it may upload, but must not draw.</param>
    public UiRenderer(GL gl, Func<Texture, uint> handleOf)
    {
        (this.gl, this.handleOf, atlas) = (gl, handleOf, new AtlasTextures(gl));
        program = GlProgram.link(gl, "interface", VERTEX_SHADER, FRAGMENT_SHADER);
        windowSizeLocation = gl.GetUniformLocation(program, "windowSize");
        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        describeAttribute(0, floats: 2, firstFloat: 0);
        describeAttribute(1, floats: 2, firstFloat: 2);
        describeAttribute(2, floats: 4, firstFloat: 4);
        // Unbound so that later element buffer binds elsewhere can't change this vertex array.
        gl.BindVertexArray(0);
    }

    /// <summary>Leaves blending on, and depth test, culling and scissor off.</summary>
    public void draw(DrawList list, int width, int height)
    {
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // The source colour already contains its alpha, so it is added in full.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.ScissorTest);
        // The shader's sampler is never assigned a unit and so keeps its initial value, 0.
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.UseProgram(program);
        // The cast picks the float version of the call; a vec2 doesn't accept integers.
        gl.Uniform2(windowSizeLocation, (float)width, height);
        gl.BindVertexArray(vertexArray);
        atlas.releaseDisposed();
        // Must follow the binding of the vertex array, because the element buffer it may refill is
        // the one attached there.
        upload(list);
        foreach (var (source, clip, firstQuad, quadCount) in list.batches)
        {
            var handle = source.page != null ? atlas.handleOf(source.page) : handleOf(source.texture!);
            // Bound after the handle is fetched, since fetching may upload and bind something
            // else.
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.Scissor((int)clip.x, (int)clip.y, (uint)clip.width, (uint)clip.height);
            // The offset is in bytes: a batch of 3 quads from quad 10 on draws 18 indices from
            // byte 10 * 6 * 4 = 240.
            var (count, offset) = (quadCount * QUAD_INDICES.Length, firstQuad * QUAD_INDICES.Length * sizeof(uint));
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)offset);
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        atlas.Dispose();
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteProgram(program);
    }

    /// <summary>
    /// Takes offsets in floats, so the three attributes start at bytes 0, 8 and 16 of a vertex.
    /// They read from the buffer that is bound to ArrayBuffer at the time.
    /// </summary>
    void describeAttribute(uint location, int floats, int firstFloat)
    {
        gl.EnableVertexAttribArray(location);
        var offset = (void*)(firstFloat * sizeof(float));
        gl.VertexAttribPointer(location, floats, GLEnum.Float, false, (uint)sizeof(UiVertex), offset);
    }

    void upload(DrawList list)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.vertices, BufferUsageARB.StreamDraw);
        if (list.quadCount <= indexedQuads)
            return;
        // Twice the need, so that a slowly growing list doesn't refill the buffer on each draw:
        // 100 quads make room for 200, and the next refill comes at 201.
        indexedQuads = list.quadCount * 2;
        var indices = new uint[indexedQuads * QUAD_INDICES.Length];
        // Each quad repeats the pattern 4 vertices further on. Index 7 belongs to quad 1 and gives
        // 4 + 1 = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / QUAD_INDICES.Length * 4) + QUAD_INDICES[i % QUAD_INDICES.Length];
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
