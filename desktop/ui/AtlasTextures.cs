/*
 * Maps each atlas page to an OpenGL texture and sends only the rows that changed since the last
 * request. UiRenderer calls releaseDisposed at the start of a draw and then handleOf for each
 * batch that uses a page. All calls need the OpenGL context, and handleOf may leave another
 * texture bound.
 */
using Silk.NET.OpenGL;
using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Desktop.Ui;

/// <summary>The device's copies of the atlas pages, kept up to date row by row.</summary>
sealed class AtlasTextures(GL gl) : IDisposable
{
    const int BYTES_PER_PIXEL = 4;

    readonly Dictionary<AtlasPage, uint> handles = [];

    public uint handleOf(AtlasPage page)
    {
        // Taken before the lookup, so also for a page without a copy. Its rows need no separate
        // upload, because create sends the whole page.
        var (firstRow, rowCount) = page.takeChangedRows();
        if (!handles.TryGetValue(page, out var handle))
            return handles[page] = create(page);
        if (rowCount > 0)
        {
            gl.BindTexture(TextureTarget.Texture2D, handle);
            // The slice starts at the first changed row, for instance at byte 10 * 512 * 4 = 20480
            // for row 10 of a page 512 wide. OpenGL reads rowCount rows from there.
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, firstRow, (uint)page.width, (uint)rowCount,
                PixelFormat.Rgba, PixelType.UnsignedByte, page.pixels[(firstRow * page.width * BYTES_PER_PIXEL)..]);
        }
        return handle;
    }

    public void releaseDisposed()
    {
        // Dictionary allows Remove during enumeration, but adding an entry here would make the
        // loop throw.
        foreach (var (page, handle) in handles)
            if (page.isDisposed && handles.Remove(page))
                gl.DeleteTexture(handle);
    }

    public void Dispose()
    {
        foreach (var handle in handles.Values)
            gl.DeleteTexture(handle);
        handles.Clear();
    }

    uint create(AtlasPage page)
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        // The default filter expects mipmaps, which these pages don't have.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)page.width, (uint)page.height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, page.pixels);
        return handle;
    }
}
