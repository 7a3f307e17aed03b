using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;
using Texture = Tarnvale.Engine.Graphics.Texture;

namespace Tarnvale.Desktop.Rendering;

/// <summary>The engine's graphics device on OpenGL 3.3. Resources are uploaded when first drawn and when changed.</summary>
sealed partial class GlDevice : IGraphicsDevice
{
    static readonly string[] SOFTWARE_RENDERERS = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    readonly ConcurrentQueue<DeviceCopy> discarded = new();
    readonly uint instanceBuffer;
    readonly uint passBuffer;

    /// <summary>Where the faces turned away from the eye are left out before drawing, if they are.</summary>
    readonly FacingDraws? facingDraws;

    public GlDevice(GL gl)
    {
        this.gl = gl;
        name = gl.GetStringS(StringName.Renderer);
        isSoftware = SOFTWARE_RENDERERS.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        readsBlocks = gl.IsExtensionPresent("EXT_texture_compression_s3tc");
        (instanceBuffer, passBuffer) = (gl.GenBuffer(), gl.GenBuffer());
        // A software renderer shades every corner it is handed before it culls a triangle; a graphics card culls cheaply.
        facingDraws = isSoftware && FacingDraws.isPossible(gl) ? new(gl) : null;
        gl.BindBufferBase(GLEnum.UniformBuffer, 0, passBuffer);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Dither);
    }

    public GL gl { get; }
    public string name { get; }
    public bool isSoftware { get; }

    /// <summary>Whether compressed textures can stay so.</summary>
    public bool readsBlocks { get; }

    /// <summary>Counts up until somebody sets it back.</summary>
    public int drawCalls { get; set; }

    public void readPixels(RenderTexture source, Span<Color32> pixels) =>
        readPixels(((GlTarget)copyOf(source)).readBuffer, source.width, source.height, pixels);

    public void readPixels(uint framebuffer, int width, int height, Span<Color32> pixels)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels[..(width * height)]);
    }

    /// <summary>The first call for a render texture may draw it, and so change any state.</summary>
    public GlTexture copyOf(Texture texture)
    {
        if (texture.deviceCopy is not GlTexture copy || copy.device != this)
            texture.deviceCopy = copy = create(texture);
        if (copy.version == texture.version)
            return copy;
        copy.version = texture.version;
        if (texture is not RenderTexture target)
            copy.upload(texture);
        else if (target.paint != null)
            EngineLog.guard(target, static picture => picture.paint!(picture));
        return copy;
    }

    /// <summary>Any thread may call this.</summary>
    public void discard(DeviceCopy copy) => discarded.Enqueue(copy);

    public void deleteDiscarded()
    {
        while (discarded.TryDequeue(out var copy))
            copy.delete();
        if (hasReleasedPrograms)
            NativeHeap.trim();
        hasReleasedPrograms = false;
    }

    GlTexture create(Texture texture) => texture switch
    {
        RenderTexture target => new GlTarget(
            this, target.width, target.height, target.depthBits, target.isAntialiased,
            hasMipmaps: target.isAntialiased && target.paint != null),
        Texture2DArray => new GlTexture(this, TextureTarget.Texture2DArray, texture.wrap, hasMipmaps: false),
        _ => new GlTexture(this, TextureTarget.Texture2D, texture.wrap, texture is Texture2D { hasMipmaps: true }),
    };

    GlMesh copyOf(Mesh mesh)
    {
        if (mesh.deviceCopy is not GlMesh copy || copy.device != this)
            mesh.deviceCopy = copy = new(this, instanceBuffer);
        if (copy.version != mesh.version)
            copy.upload(mesh);
        copy.version = mesh.version;
        return copy;
    }
}
