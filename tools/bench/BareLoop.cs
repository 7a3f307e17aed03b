/*
 * Draws a fixed scene straight through OpenGL, as a yardstick for the cost of a frame. The
 * constructor opens the window and its context, then builds programs, meshes, shadow map and
 * matrices, and nothing in the scene changes afterwards. Each frame draws the same two shapes
 * twice: from the sun into the depth map, then from the camera into the window, where the shader
 * looks each point up in that map. Calls go to whichever context is current, so a caller that
 * switches between windows calls makeCurrent before frame.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tarnvale.Tools.Bench;

/// <summary>
/// What the same renderer draws with no game around it: in a window of its own, a thousand small spheres over a ground
/// quad, first into a sun's depth map and then lit and shadowed. The game's frame is measured against it.
/// </summary>
sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// 40 columns by 25 rows make the thousand spheres.
    /// </summary>
    const int COLUMNS = 40;
    const int ROWS = 25;
    /// <summary>
    /// With 8 slices and 7 stacks a sphere has 9 * 8 = 72 vertices and 8 * 7 * 2 = 112 triangles.
    /// </summary>
    const int SLICES = 8;
    const int STACKS = 7;
    const int SHADOW_SIDE = 2048;
    const float SPACING = 1.5f;

    /// <summary>
    /// An instance is scaled by place.w first and then moved by place.xyz. The lit pass must place
    /// it the same way, or the shadows would part from their shapes.
    /// </summary>
    const string SHADOW_VERTEX = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 2) in vec4 place;
        uniform mat4 sun;
        void main() { gl_Position = sun * vec4(position * place.w + place.xyz, 1.0); }
        """;

    /// <summary>
    /// Empty because the pass has no colour target: depth is written without the shader's help.
    /// </summary>
    const string SHADOW_FRAGMENT = """
        #version 330 core
        void main() { }
        """;

    /// <summary>
    /// Instances are only moved and scaled evenly, so the normal needs no transformation. The sun's
    /// projection is orthographic and leaves w at 1, so its coordinates go from -1..1 to the
    /// texture's 0..1 without a division.
    /// </summary>
    const string LIT_VERTEX = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 place;
        layout(location = 3) in vec4 colour;
        uniform mat4 sun;
        uniform mat4 viewProjection;
        out vec3 worldNormal;
        out vec3 inShadowMap;
        out vec3 albedo;
        void main()
        {
            vec4 world = vec4(position * place.w + place.xyz, 1.0);
            worldNormal = normal;
            inShadowMap = (sun * world).xyz * 0.5 + 0.5;
            albedo = colour.rgb;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// The depth is lowered by 0.002 before the comparison, so that a surface does not shadow
    /// itself. A point in shadow or turned away from the sun keeps 0.35 of its colour, and one that
    /// faces it fully gets 0.35 + 0.65 = 1.
    /// </summary>
    const string LIT_FRAGMENT = """
        #version 330 core
        uniform sampler2DShadow shadows;
        uniform vec3 toSun;
        in vec3 worldNormal;
        in vec3 inShadowMap;
        in vec3 albedo;
        out vec4 result;
        void main()
        {
            float light = texture(shadows, inShadowMap - vec3(0.0, 0.0, 0.002)) * max(dot(normalize(worldNormal), toSun), 0.0);
            result = vec4(albedo * (0.35 + 0.65 * light), 1.0);
        }
        """;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly Shape sphere;
    readonly Shape ground;
    readonly uint shadowProgram;
    readonly uint litProgram;
    readonly uint shadowMap;
    readonly uint shadowBuffer;
    readonly Matrix4x4 sun;
    readonly Matrix4x4 viewProjection;
    /// <summary>
    /// Points from the scene to the sun. Its length of 1 lets the shader use the dot product as the
    /// cosine, and makes the sun's viewpoint exactly 60 units away.
    /// </summary>
    readonly Vector3 toSun = Vector3.Normalize(new(-0.4f, 1, -0.3f));

    public BareLoop(int width, int height)
    {
        // SDL reads this attribute when it creates a window, so it has to be set first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        window = SDL_CreateWindow("bare loop", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = SDL_GL_CreateContext(window);
        // The attribute is global to SDL and would otherwise carry over to windows created later.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (window == null || context == null)
            throw new InvalidOperationException($"No window for the bare loop: {SDL_GetError()}");
        // Presenting does not wait for the display's refresh, which would otherwise hide the cost
        // of the drawing.
        SDL_GL_SetSwapInterval(0);
        // The functions are looked up through the context that SDL has just created and made
        // current, so all GL work comes after this.
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        (shadowProgram, litProgram) = (link(SHADOW_VERTEX, SHADOW_FRAGMENT), link(LIT_VERTEX, LIT_FRAGMENT));
        sphere = new(gl, sphereVertices(), sphereTriangles(), placesOfSpheres());
        // Half the grid plus a margin of 4: 40 * 1.5 / 2 + 4 = 34 and 25 * 1.5 / 2 + 4 = 22.75, a
        // ground of 68 by 45.5.
        var (halfWidth, halfDepth) = (COLUMNS * SPACING / 2 + 4, ROWS * SPACING / 2 + 4);
        // The corners are ordered so that both triangles face up; the other way round, culling
        // would remove the ground. Its single instance stands at the origin at scale 1.
        ground = new(gl,
            [new(new(-halfWidth, 0, -halfDepth), Vector3.UnitY), new(new(halfWidth, 0, -halfDepth), Vector3.UnitY),
                new(new(halfWidth, 0, halfDepth), Vector3.UnitY), new(new(-halfWidth, 0, halfDepth), Vector3.UnitY)],
            [0, 2, 1, 0, 3, 2], [new(new(0, 0, 0, 1), new(0.45f, 0.4f, 0.3f, 1))]);
        (shadowMap, shadowBuffer) = createShadowMap();
        // Vectors are rows here, so the view comes before the projection. The square view is 68
        // units wide, after the ground's longer side.
        sun = Matrix4x4.CreateLookAt(toSun * 60, Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreateOrthographic(2 * halfWidth, 2 * halfWidth, 1, 120);
        // The camera looks down at 45 degrees with a vertical field of 30. The cast keeps the
        // aspect ratio from being an integer division.
        viewProjection = Matrix4x4.CreateLookAt(new(0, 38, 38), Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 6, (float)width / height, 1, 200);
        (this.width, this.height) = (width, height);
    }

    public int width { get; }
    public int height { get; }

    /// <summary>
    /// The constructor leaves its own context current, so this is needed only after another one has
    /// taken over.
    /// </summary>
    public void makeCurrent() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Milliseconds for both passes and the presenting of the window.</summary>
    public double frame() => Timing.milliseconds(() =>
    {
        // The shadows come first because the lit pass reads the map they fill.
        drawShadows();
        drawLit();
        SDL_GL_SwapWindow(window);
    });

    /// <summary>
    /// The context goes before its window and takes the buffers, textures and programs with it.
    /// </summary>
    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }

    void drawShadows()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, shadowBuffer);
        // The viewport belongs to the context, not the framebuffer, so each pass sets its own
        // size.
        gl.Viewport(0, 0, SHADOW_SIDE, SHADOW_SIDE);
        prepare(shadowProgram);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        sphere.draw();
        ground.draw();
    }

    void drawLit()
    {
        // Framebuffer 0 is the window itself.
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        prepare(litProgram);
        setMatrix(litProgram, "viewProjection", viewProjection);
        gl.Uniform3(gl.GetUniformLocation(litProgram, "toSun"), toSun.X, toSun.Y, toSun.Z);
        // The sampler uniform is never set and so reads texture unit 0, which is also the active
        // unit that this binds to.
        gl.BindTexture(TextureTarget.Texture2D, shadowMap);
        gl.ClearColor(0.1f, 0.12f, 0.16f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        sphere.draw();
        ground.draw();
    }

    void prepare(uint program)
    {
        // A uniform is written to the program in use, so this precedes every setMatrix for it.
        gl.UseProgram(program);
        setMatrix(program, "sun", sun);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
    }

    // A row-vector matrix read as GLSL's column-major one is the transposed matrix, which GLSL multiplies from the left.
    void setMatrix(uint program, string name, Matrix4x4 matrix) =>
        gl.UniformMatrix4(gl.GetUniformLocation(program, name), 1, false, (float*)&matrix);

    (uint texture, uint framebuffer) createShadowMap()
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Null data only reserves the storage; the shadow pass fills it.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, SHADOW_SIDE, SHADOW_SIDE, 0,
            GLEnum.DepthComponent, GLEnum.UnsignedShort, null);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        // Makes a lookup return the result of a comparison, as sampler2DShadow requires: 1 where
        // the point is no farther from the sun than the stored depth, otherwise 0.
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureCompareFunc, (int)GLEnum.Lequal);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        // There is no colour attachment, so drawing and reading colour are switched off to keep
        // the framebuffer complete.
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return (texture, framebuffer);
    }

    uint link(string vertexSource, string fragmentSource)
    {
        var program = gl.CreateProgram();
        foreach (var (kind, source) in new[] { (ShaderType.VertexShader, vertexSource), (ShaderType.FragmentShader, fragmentSource) })
        {
            var shader = gl.CreateShader(kind);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
        }
        // A shader that failed to compile makes the link fail too, so the one status below covers
        // all three steps.
        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        return linked != 0 ? program : throw new InvalidOperationException(gl.GetProgramInfoLog(program));
    }

    // A unit sphere's normal is its point.
    static ShapeVertex[] sphereVertices() =>
    [
        .. from stack in Enumerable.Range(0, STACKS + 1)
        from slice in Enumerable.Range(0, SLICES + 1)
        let polar = MathF.PI * stack / STACKS
        let around = 2 * MathF.PI * slice / SLICES
        let point = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around))
        select new ShapeVertex(point, point),
    ];

    // Two triangles a quad, those at the poles included, each wound to face outwards.
    static int[] sphereTriangles()
    {
        var points = sphereVertices();
        var triangles = new List<int>();
        for (var stack = 0; stack < STACKS; stack++)
            for (var slice = 0; slice < SLICES; slice++)
            {
                // Each stack holds SLICES + 1 points, the last repeating the first, so b + 1 needs
                // no wrapping round. For stack 1 and slice 2, a is 11 and b is 20, which gives the
                // triangles 11, 20, 21 and 11, 21, 12.
                var (a, b) = (stack * (SLICES + 1) + slice, (stack + 1) * (SLICES + 1) + slice);
                foreach (var (p, q, r) in new[] { (a, b, b + 1), (a, b + 1, a + 1) })
                {
                    var (pa, pb, pc) = (points[p].position, points[q].position, points[r].position);
                    // The sphere is centred on the origin, so the sum of the corners points
                    // outwards. A negative product means the triangle faces inwards, and two of
                    // its corners are swapped.
                    var outwards = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) >= 0;
                    triangles.AddRange(outwards ? [p, q, r] : [p, r, q]);
                }
            }
        return [.. triangles];
    }

    /// <summary>
    /// The grid is centred on the origin: x runs from -19.5 * 1.5 = -29.25 to 29.25, and z from -18
    /// to 18. A radius of 0.5 at height 0.6 leaves a gap of 0.1 above the ground. Red grows with
    /// the column and blue with the row.
    /// </summary>
    static ShapeInstance[] placesOfSpheres() =>
    [
        .. from row in Enumerable.Range(0, ROWS)
        from column in Enumerable.Range(0, COLUMNS)
        let x = (column - (COLUMNS - 1) / 2f) * SPACING
        let z = (row - (ROWS - 1) / 2f) * SPACING
        select new ShapeInstance(new(x, 0.6f, z, 0.5f), new(0.3f + 0.6f * column / COLUMNS, 0.5f, 0.3f + 0.6f * row / ROWS, 1)),
    ];

    /// <summary>
    /// The fields must keep this order and packing, because Shape hands the bytes to the device and
    /// finds the normal at byte 12, after three floats.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct ShapeVertex(Vector3 position, Vector3 normal);

    /// <summary>Where a shape stands (xyz) and how large it is (w), and its colour.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct ShapeInstance(Vector4 place, Vector4 colour);

    /// <summary>A mesh and its instances on the device.</summary>
    sealed class Shape
    {
        readonly GL gl;
        readonly uint vertexArray;

        public Shape(GL gl, ShapeVertex[] vertices, int[] triangles, ShapeInstance[] instances)
        {
            this.gl = gl;
            (indexCount, instanceCount) = (triangles.Length, instances.Length);
            // Bound first, because it records the attributes and the index buffer set up below;
            // draw then needs only this one binding.
            gl.BindVertexArray(vertexArray = gl.GenVertexArray());
            gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
            gl.BufferData<ShapeVertex>(GLEnum.ArrayBuffer, vertices, GLEnum.StaticDraw);
            describe(0, sizeof(ShapeVertex), 0, perInstance: false);
            describe(1, sizeof(ShapeVertex), 12, perInstance: false);
            // An attribute reads from the buffer bound when it is described, so each buffer is
            // described before the next is bound.
            gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
            gl.BufferData<ShapeInstance>(GLEnum.ArrayBuffer, instances, GLEnum.StaticDraw);
            describe(2, sizeof(ShapeInstance), 0, perInstance: true);
            describe(3, sizeof(ShapeInstance), 16, perInstance: true);
            gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
            gl.BufferData<int>(GLEnum.ElementArrayBuffer, triangles, GLEnum.StaticDraw);
        }

        public int indexCount { get; }
        public int instanceCount { get; }

        public void draw()
        {
            gl.BindVertexArray(vertexArray);
            // The null is an offset of zero into the index buffer, not a missing array.
            gl.DrawElementsInstanced(GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, null, (uint)instanceCount);
        }

        void describe(uint location, int stride, int offset, bool perInstance)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, perInstance ? 4 : 3, GLEnum.Float, false, (uint)stride, (void*)offset);
            // A divisor of 1 moves on once an instance, and 0 once a vertex.
            gl.VertexAttribDivisor(location, perInstance ? 1u : 0u);
        }
    }
}
