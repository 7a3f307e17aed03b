namespace Tarnvale.Engine.Graphics.Drawing;

/// <summary>Something that the back end keeps a copy of on the graphics device.</summary>
public abstract class GpuResource : IDisposable
{
    static int count;

    public int id { get; } = Interlocked.Increment(ref count);
    public string name { get; set; } = "";

    /// <summary>Grows with every change that the device's copy must follow.</summary>
    public int version { get; protected set; }

    /// <summary>The back end's copy, made on first use.</summary>
    public IDisposable? deviceCopy { get; set; }

    /// <summary>Frees the device's copy when the token is cancelled, without waiting for the garbage collector.</summary>
    public void releaseWith(CancellationToken ownerDestroyed) => ownerDestroyed.Register(Dispose);

    public void Dispose()
    {
        deviceCopy?.Dispose();
        deviceCopy = null;
        GC.SuppressFinalize(this);
    }
}
