using System.Runtime.InteropServices;

namespace Tarnvale.LocalServer.Sessions;

/// <summary>What connections may cost the server, together and each.</summary>
public sealed record ConnectionLimits
{
    /// <summary>Descriptors kept for the server's own files, whatever the connections take.</summary>
    const int RESERVED_DESCRIPTORS = 256;

    const int MOST_CONNECTIONS = 10_000;

    static readonly int descriptors = DescriptorLimit.current ?? MOST_CONNECTIONS + RESERVED_DESCRIPTORS;

    /// <summary>Connections at once; one over it is closed as soon as it is accepted.</summary>
    public int maxConnections { get; init; } = Math.Clamp(descriptors - RESERVED_DESCRIPTORS, 1, MOST_CONNECTIONS);

    /// <summary>Of those, the ones that have yet to authenticate, which cost nothing to open.</summary>
    public int maxUnauthenticated { get; init; } = Math.Clamp((descriptors - RESERVED_DESCRIPTORS) / 2, 1, MOST_CONNECTIONS / 2);

    /// <summary>The most messages of one peer that one step serves; the rest wait for its next steps.</summary>
    public int messagesPerStep { get; init; } = 16;

    /// <summary>How long one step may serve one peer before it turns to the next, whatever is left.</summary>
    public TimeSpan timePerStep { get; init; } = TimeSpan.FromMilliseconds(1);

    /// <summary>What a peer's unserved messages may cost before its connection stops reading.</summary>
    public long unservedBytes { get; init; } = 256 * 1024;

    /// <summary>What frames still arriving may hold, over all connections.</summary>
    public long receivingBytes { get; init; } = 128 << 20;

    /// <summary>How long a frame may take to arrive once it has begun.</summary>
    public TimeSpan frameDeadline { get; init; } = TimeSpan.FromSeconds(30);
}

/// <summary>The descriptors that the process may open, where the system says.</summary>
static class DescriptorLimit
{
    public static int? current
    {
        get
        {
            var resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 8 : -1;
            try
            {
                if (resource < 0 || getrlimit(resource, out var limit) != 0)
                    return null;
                return (int)Math.Min(limit.current, int.MaxValue);
            }
            catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong current;
        public ulong most;
    }

    // A blittable call, which needs no marshalling and so no generated stub.
#pragma warning disable SYSLIB1054
    [DllImport("libc", SetLastError = true)]
    static extern int getrlimit(int resource, out ResourceLimit limit);
#pragma warning restore SYSLIB1054
}
