/*
 * Pairs a colour texture with the framebuffers needed to draw into it and read it back. Without
 * multisampling drawBuffer and readBuffer are the same framebuffer; with it, drawBuffer has its
 * own multisampled colour and depth storage. After drawing, resolve must run before the texture is
 * sampled or stretched to the window, or they show the older picture.
 */
using Silk.NET.OpenGL;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Desktop.Rendering;

/// <summary>A texture to draw into. With multisampling, draws go to a larger buffer that is resolved into it.</summary>
sealed unsafe class GlTarget : GlTexture
{
    const uint SAMPLES = 4;

    readonly List<uint> renderbuffers = [];

    public GlTarget(GlDevice device, int width, int height, int depthBits, bool isMultisampled, bool hasMipmaps)
        : base(device, TextureTarget.Texture2D, TextureWrap.CLAMP, hasMipmaps)
    {
        (this.width, this.height) = (width, height);
        gl.TexImage2D(kind, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        // readBuffer has the texture as its colour attachment in both cases; only drawBuffer is
        // replaced further down.
        drawBuffer = readBuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, readBuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, kind, handle, 0);
        // New storage has undefined contents, so the texture starts out transparent black in case
        // it is sampled before anything is drawn.
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        var samples = isMultisampled ? SAMPLES : 0;
        if (isMultisampled)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, drawBuffer = gl.GenFramebuffer());
            attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples);
        }
        // This attaches to the framebuffer bound last, which is drawBuffer either way. The sample
        // count must match the colour's, and 0 means ordinary storage. A depthBits of 24 or 32
        // gives 24 bits, 1 to 16 give 16, and 0 leaves depth out.
        if (depthBits > 0)
            attach(GLEnum.DepthAttachment, depthBits > 16 ? GLEnum.DepthComponent24 : GLEnum.DepthComponent16, samples);
    }

    public int width { get; }
    public int height { get; }
    public uint drawBuffer { get; }
    public uint readBuffer { get; }

    /// <summary>Makes what was drawn readable.</summary>
    public void resolve()
    {
        // A multisampled blit needs equal sizes on both sides, so this one never scales.
        if (drawBuffer != readBuffer)
            blit(drawBuffer, readBuffer, width, height);
        if (!hasMipmaps)
            return;
        // The smaller levels are made from level 0, so they have to follow the blit.
        gl.BindTexture(kind, handle);
        gl.GenerateMipmap(kind);
    }

    public void stretchToWindow(int windowWidth, int windowHeight) => blit(readBuffer, 0, windowWidth, windowHeight);

    public override void delete()
    {
        base.delete();
        // Without multisampling the same name is passed twice, which OpenGL allows: it ignores
        // names that no longer exist.
        gl.DeleteFramebuffers([drawBuffer, readBuffer]);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
    }

    /// <summary>
    /// Leaves the two framebuffers bound for reading and drawing. Framebuffer 0 is the window.
    /// </summary>
    void blit(uint from, uint to, int toWidth, int toHeight)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, toWidth, toHeight, ClearBufferMask.ColorBufferBit, GLEnum.Linear);
    }

    void attach(GLEnum attachment, GLEnum format, uint samples)
    {
        renderbuffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, renderbuffers[^1]);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, renderbuffers[^1]);
    }
}
