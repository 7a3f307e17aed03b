using Silk.NET.OpenGL;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;
using Shader = Tarnvale.Engine.Graphics.Shader;

namespace Tarnvale.Desktop.Rendering;

sealed partial class GlDevice
{
    /// <summary>A small picture needs no more, and there may be dozens of them to draw in one frame.</summary>
    const int PICTURE_SHADOW_SIDE = 1024;

    /// <summary>
    /// Corners drawn before a software renderer is handed what it has so far. It sets up triangles on this thread and fills
    /// them on its own threads only once they are handed over, and it waits for all of them before it reads a target. Handed
    /// over in parts, the first are filled while the rest are set up, so that much less of the waiting is left.
    /// </summary>
    const int CORNERS_A_PART = 20_000;

    readonly Dictionary<(Shader shader, string keywords, ShadowQuality shadows), GlProgram> programs = [];
    readonly Dictionary<int, GlShadowMap> shadowMaps = [];

    /// <summary>Where the screen's 3D picture is drawn, at the render scale.</summary>
    GlTarget? sceneTarget;
    bool hasReleasedPrograms;
    EdgeSmoother? smoother;

    public void execute(RenderPass pass)
    {
        foreach (var batch in pass.batches)
        {
            prepareTargets(batch.material);
            prepareTargets(batch.overrides);
        }
        var target = pass.target != null ? (GlTarget)copyOf(pass.target) : screenTarget();
        var shadowSide = pass.target is { width: <= 512 } ? PICTURE_SHADOW_SIDE : ShadowSettings.resolution;
        var shadows = drawShadows(pass.shadowCasters, shadowSide);
        begin(target.drawBuffer, target.width, target.height, pass.clearColor);
        drawBatches(pass, shadows, shadowSide);
        target.resolve();
        if (pass.target != null)
            return;
        // Who has lowered the render scale wants speed.
        if (isSoftware && Display.renderScale == 1)
            (smoother ??= new(this)).drawToWindow(target);
        else
            target.stretchToWindow(Display.width, Display.height);
    }

    public void begin(uint framebuffer, int width, int height, Color? clearColor)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.DepthMask(true);
        if (clearColor is { } color)
            gl.ClearColor(color.r * color.a, color.g * color.a, color.b * color.a, color.a);
        gl.Clear(ClearBufferMask.DepthBufferBit | (clearColor == null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    void prepareTargets(MaterialPropertyBlock? block)
    {
        if (block == null)
            return;
        foreach (var (_, texture) in block.textures)
            if (texture is RenderTexture)
                copyOf(texture);
    }

    // Multisampling would make a software renderer's frame a third longer.
    GlTarget screenTarget()
    {
        var size = Vector2.Max(Display.size * Display.renderScale, Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        if (sceneTarget?.width != width || sceneTarget.height != height)
        {
            sceneTarget?.Dispose();
            sceneTarget = new(this, width, height, 24, isMultisampled: !isSoftware, hasMipmaps: false);
        }
        return sceneTarget;
    }

    ShadowQuality drawShadows(RenderPass? casters, int side)
    {
        if (casters == null)
            return ShadowQuality.NONE;
        gl.ActiveTexture(TextureUnit.Texture0 + GlProgram.SHADOW_UNIT);
        if (!shadowMaps.TryGetValue(side, out var map))
            shadowMaps[side] = map = new(this, side);
        gl.BindTexture(map.kind, map.handle);
        begin(map.framebuffer, side, side, null);
        // The outermost texels stay clear: all that lies outside the map reads them.
        gl.Scissor(1, 1, (uint)side - 2, (uint)side - 2);
        gl.Enable(EnableCap.ScissorTest);
        drawBatches(casters, ShadowQuality.NONE, side);
        gl.Disable(EnableCap.ScissorTest);
        // One filtered look-up already softens the edge by a texel; four cost a software renderer too much on a full screen.
        return ShadowSettings.isSoft && !isSoftware ? ShadowQuality.SOFT : ShadowQuality.HARD;
    }

    void drawBatches(RenderPass pass, ShadowQuality shadows, int shadowSide)
    {
        gl.BindBuffer(GLEnum.UniformBuffer, passBuffer);
        gl.BufferData<PassUniforms>(GLEnum.UniformBuffer, [new(pass, shadowSide)], GLEnum.StreamDraw);
        gl.DepthFunc(DepthFunction.Lequal);
        var viewProjection = pass.view * pass.projection;
        var eye = eyeOf(pass);
        var cornersUnsent = 0L;
        foreach (var batch in pass.batches)
        {
            if (batch.instances.IsEmpty)
                continue;
            var shader = batch.material.shader;
            var mesh = copyOf(batch.mesh);
            programOf(batch.material, shadows).use(batch.material, batch.overrides);
            setState(shader);
            gl.BindBuffer(GLEnum.ArrayBuffer, instanceBuffer);
            gl.BufferData(GLEnum.ArrayBuffer, batch.instances, GLEnum.StreamDraw);
            if (shader.hasDepthPrepass)
                drawDepthOnly(mesh, batch, viewProjection);
            gl.DepthMask(shader.writesDepth);
            if (facingDraws != null && shader.faces != Faces.BOTH && !mesh.isLarge)
                mesh.drawFacing(batch.instances, eye, shader.faces, facingDraws);
            else
                mesh.draw(batch.instances, viewProjection);
            drawCalls++;
            cornersUnsent += (long)batch.mesh.vertices.Length * batch.instances.Length;
            if (isSoftware && cornersUnsent >= CORNERS_A_PART)
            {
                gl.Flush();
                cornersUnsent = 0;
            }
        }
        // Whatever is uploaded next must not take the shadow map's place.
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>A point with w = 1, or with w = 0 the direction toward a view without perspective.</summary>
    internal static Vector4 eyeOf(RenderPass pass)
    {
        Matrix4x4.Invert(pass.view, out var camera);
        return pass.projection.M34 == 0 ? new(-camera.M31, -camera.M32, -camera.M33, 0) : new(camera.Translation, 1);
    }

    void drawDepthOnly(GlMesh mesh, Batch batch, in Matrix4x4 viewProjection)
    {
        gl.DepthMask(true);
        gl.ColorMask(false, false, false, false);
        mesh.draw(batch.instances, viewProjection);
        gl.ColorMask(true, true, true, true);
        drawCalls++;
    }

    GlProgram programOf(Material material, ShadowQuality shadows)
    {
        var key = (material.shader, material.keywords, material.shader.blend == Blend.OPAQUE ? shadows : ShadowQuality.NONE);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = new(this, material.shader, material.keywords, key.Item3);
        return program;
    }

    public void releaseProgram(Material material)
    {
        foreach (var shadows in Enum.GetValues<ShadowQuality>())
            if (programs.Remove((material.shader, material.keywords, shadows), out var program))
            {
                program.delete();
                hasReleasedPrograms = true;
            }
    }

    void setState(Shader shader)
    {
        setEnabled(EnableCap.DepthTest, shader.testsDepth);
        setEnabled(EnableCap.CullFace, shader.faces != Faces.BOTH);
        setEnabled(EnableCap.Blend, shader.blend != Blend.OPAQUE);
        gl.CullFace(shader.faces == Faces.BACK ? TriangleFace.Front : TriangleFace.Back);
        if (shader.blend == Blend.ADDITIVE)
            gl.BlendFuncSeparate(GLEnum.One, GLEnum.One, GLEnum.Zero, GLEnum.One);
        else
            gl.BlendFunc(shader.blend == Blend.ERASE ? GLEnum.Zero : GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    void setEnabled(EnableCap feature, bool isEnabled)
    {
        if (isEnabled)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
