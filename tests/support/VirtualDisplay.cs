using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarnvale.Tests.Support;

/// <summary>An X server of the test's own, with no window manager, and a mouse and keyboard to work it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    public VirtualDisplay(int width, int height)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -nolisten tcp -noreset -screen 0 {width}x{height}x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
        server.BeginErrorReadLine();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string name { get; }

    /// <summary>Runs xdotool, whose coordinates start at the upper left, and returns what it prints.</summary>
    public string xdotool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            Environment = { ["DISPLAY"] = name },
            RedirectStandardOutput = true,
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Sends this process's windows here. Native code doesn't see the variables that .NET sets.</summary>
    public void makeCurrent()
    {
        foreach (var (variable, value) in new[] { ("DISPLAY", name), ("SDL_VIDEO_DRIVER", "x11") })
            Assert.Equal(0, setenv(variable, value, overwrite: 1));
    }

    // Asked politely, the server removes its socket.
    public void Dispose()
    {
        const int SIGTERM = 15;
        if (kill(server.Id, SIGTERM) == 0)
            server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
