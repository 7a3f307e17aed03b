using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Support;

/// <summary>An X server of the test's own, with no window manager, and a mouse and keyboard to work it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly TempFolder frameFolder = new();

    public VirtualDisplay(int width, int height)
    {
        (this.width, this.height) = (width, height);
        var options = $"-displayfd 1 -nolisten tcp -noreset -screen 0 {width}x{height}x24 -fbdir \"{frameFolder.path}\"";
        server = Process.Start(new ProcessStartInfo("Xvfb", options)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
        server.BeginErrorReadLine();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string name { get; }

    public int width { get; }
    public int height { get; }

    /// <summary>Asks a process to end, which lets it clean up.</summary>
    public static bool terminate(Process process)
    {
        const int SIGTERM = 15;
        return kill(process.Id, SIGTERM) == 0;
    }

    /// <summary>What the display shows, whichever process drew it.</summary>
    public Texture2D capture()
    {
        // An XWD file: a header that tells the length of a row, and at the end the rows from the top, as BGRX.
        const int ROW_LENGTH_OFFSET = 48;
        var file = File.ReadAllBytes(frameFolder.file("Xvfb_screen0"));
        var rowLength = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(ROW_LENGTH_OFFSET));
        var picture = new Texture2D(width, height, TextureFormat.RGB24, hasMipmaps: false);
        var pixels = picture.pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var at = file.Length - (i / width + 1) * rowLength + i % width * 4;
            pixels[i] = new Color32(file[at + 2], file[at + 1], file[at], 255);
        }
        return picture;
    }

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
        if (terminate(server))
            server.WaitForExit();
        server.Dispose();
        frameFolder.Dispose();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
