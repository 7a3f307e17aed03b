/*
 * Owns one OpenGL texture, with its wrapping and filtering set at creation and its pixels supplied
 * by upload. GlDevice.copyOf calls upload whenever the engine texture's version differs from the
 * copy's. GlTarget and GlShadowMap build on the constructor but allocate their own storage instead
 * of uploading.
 */
using Silk.NET.OpenGL;
using Tarnvale.Engine.Graphics;
using Texture = Tarnvale.Engine.Graphics.Texture;

namespace Tarnvale.Desktop.Rendering;

/// <summary>A texture on the device.</summary>
class GlTexture : DeviceCopy
{
    /// <summary>
    /// Leaves the new texture bound, which the derived constructors rely on when they allocate
    /// storage.
    /// </summary>
    public GlTexture(GlDevice device, TextureTarget kind, TextureWrap wrap, bool hasMipmaps) : base(device)
    {
        (this.kind, this.hasMipmaps, handle) = (kind, hasMipmaps, gl.GenTexture());
        gl.BindTexture(kind, handle);
        var wrapMode = (int)(wrap == TextureWrap.REPEAT ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(kind, GLEnum.TextureWrapS, wrapMode);
        gl.TexParameter(kind, GLEnum.TextureWrapT, wrapMode);
        // The mipmap filter may be set only where the smaller levels get generated, because a
        // texture that lacks them is incomplete and can't be sampled properly.
        gl.TexParameter(kind, GLEnum.TextureMinFilter, (int)(hasMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        // Halfway to the next sharper level: pictures shown smaller would otherwise look washed out.
        gl.TexParameter(kind, GLEnum.TextureLodBias, hasMipmaps ? -0.5f : 0);
    }

    public uint handle { get; }
    public TextureTarget kind { get; }
    protected bool hasMipmaps { get; }

    public void upload(Texture texture)
    {
        var (width, height) = ((uint)texture.width, (uint)texture.height);
        // Stays null for a texture that isn't compressed, and for a compressed one on a device
        // without the extension; the latter is decoded to plain pixels below.
        var blocks = texture is CompressedTexture compressed && device.readsBlocks ? compressed.blocks : null;
        // Pixels with an alpha are premultiplied on the way. RGB24 pixels are passed as they are,
        // since their storage has no alpha and reads back as opaque.
        ReadOnlySpan<Color32> pixels = texture switch
        {
            Texture2D { format: TextureFormat.RGB24 } opaque => opaque.pixels,
            Texture2D plain => premultiplied(plain.pixels),
            Texture2DArray slices => premultiplied(slices.pixels),
            CompressedTexture packed when blocks == null => packed.decode(),
            _ => [],
        };
        gl.BindTexture(kind, handle);
        if (blocks != null)
            gl.CompressedTexImage2D<ulong>(kind, 0, InternalFormat.CompressedRgbS3TCDxt1Ext, width, height, 0, blocks);
        else if (texture is Texture2DArray array)
            gl.TexImage3D(
                kind, 0, InternalFormat.Rgba8, width, height, (uint)array.depth, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        else
            gl.TexImage2D(kind, 0, formatOf(texture), width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        // Generation reads level 0, so it has to be repeated after each upload.
        if (hasMipmaps)
            gl.GenerateMipmap(kind);
        (texture as CompressedTexture)?.onUploaded();
    }

    public override void delete() => gl.DeleteTexture(handle);

    static InternalFormat formatOf(Texture texture) =>
        texture is Texture2D { format: TextureFormat.RGB24 } ? InternalFormat.Rgb8 : InternalFormat.Rgba8;

    /// <summary>
    /// Works in a new array and leaves the engine's pixels untouched. The division rounds down: a
    /// red of 200 with an alpha of 128 becomes 25600 / 255 = 100.
    /// </summary>
    static Color32[] premultiplied(Color32[] pixels) => Array.ConvertAll(
        pixels, p => new Color32((byte)(p.r * p.a / 255), (byte)(p.g * p.a / 255), (byte)(p.b * p.a / 255), p.a));
}
