using Silk.NET.OpenGL;

namespace Tarnvale.Desktop.Rendering;

/// <summary>The OpenGL objects behind one resource. Disposed or collected, it hands itself to the device for deletion.</summary>
abstract class DeviceCopy(GlDevice device) : IDisposable
{
    public GlDevice device { get; } = device;

    /// <summary>The version of the resource that was uploaded last.</summary>
    public int version { get; set; } = -1;

    protected GL gl => device.gl;

    ~DeviceCopy() => device.discard(this);

    public void Dispose()
    {
        device.discard(this);
        GC.SuppressFinalize(this);
    }

    /// <summary>Main thread only.</summary>
    public abstract void delete();
}
