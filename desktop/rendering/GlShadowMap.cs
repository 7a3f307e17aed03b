/*
 * Holds a square 16-bit depth texture and the framebuffer that draws into it. The base class makes
 * the texture and leaves it bound, and the constructor goes on from there, leaving the new
 * framebuffer bound in turn.
 */
using Silk.NET.OpenGL;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Desktop.Rendering;

/// <summary>The depths of the shadow casters, as the sun sees them.</summary>
sealed unsafe class GlShadowMap : GlTexture
{
    public GlShadowMap(GlDevice device, int side) : base(device, TextureTarget.Texture2D, TextureWrap.CLAMP, hasMipmaps: false)
    {
        gl.TexImage2D(
            kind, 0, InternalFormat.DepthComponent16, (uint)side, (uint)side, 0, GLEnum.DepthComponent, GLEnum.UnsignedShort,
            null);
        // A lookup now returns the result of a comparison instead of a depth: 1 where the
        // reference is at most the stored depth, which means lit. A sampler2DShadow needs this
        // mode.
        gl.TexParameter(kind, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(kind, GLEnum.TextureCompareFunc, (int)GLEnum.Lequal);
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, kind, handle, 0);
        // There is no colour attachment, so drawing and reading of colour are turned off for this
        // framebuffer.
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    public uint framebuffer { get; }

    public override void delete()
    {
        base.delete();
        gl.DeleteFramebuffer(framebuffer);
    }
}
