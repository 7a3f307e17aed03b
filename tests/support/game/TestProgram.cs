using System.Collections.Concurrent;
using System.Diagnostics;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Support.Game;

/// <summary>The real program in a process of its own and in real time, with a data folder of its own.</summary>
public sealed class TestProgram : IDisposable
{
    readonly Process process;
    readonly ConcurrentQueue<string> outputLines = new();
    readonly ConcurrentQueue<string> errorLines = new();
    readonly VirtualDisplay? display;
    readonly bool ownsFolder;

    // Where the desktop keeps what belongs to the user rather than to a data folder; never the real one.
    readonly TempFolder configHome;
    readonly TestProgram? sharedWith;
    readonly long startedAt = Stopwatch.GetTimestamp();
    int linesSeen;

    TestProgram(VirtualDisplay? display, string language, string[] arguments, TestProgram? sharing = null,
        string? glVersion = null, TempFolder? givenFolder = null)
    {
        this.display = display;
        (folder, ownsFolder) = (sharing?.folder ?? givenFolder ?? new TempFolder(), sharing == null && givenFolder == null);
        (sharedWith, configHome) = (sharing, sharing?.configHome ?? new TempFolder());
        var program = Path.Combine(AppContext.BaseDirectory, "tarnvale.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", folder.path, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.name,
                ["LANG"] = language,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["XDG_CONFIG_HOME"] = configHome.path,
            },
        };
        foreach (var variable in new[] { "LANGUAGE", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR" })
            start.Environment.Remove(variable);
        if (glVersion != null)
            start.Environment["MESA_GL_VERSION_OVERRIDE"] = glVersion;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => keep(line.Data, outputLines);
        process.ErrorDataReceived += (_, line) => keep(line.Data, errorLines);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public TempFolder folder { get; }
    public int processId => process.Id;
    public TimeSpan age => Stopwatch.GetElapsedTime(startedAt);
    public string[] output => [.. outputLines];
    public string[] errors => [.. errorLines];

    public static TestProgram withoutDisplay(params string[] arguments) => new(null, "en", arguments);

    /// <summary>Its window fills a display of its own. A TestGame of the same size tells where things are.</summary>
    public static TestProgram inWindow(int width, int height, string language = "en", params string[] arguments) =>
        new(new VirtualDisplay(width, height), language, ["--window", $"{width}x{height}", .. arguments]);

    /// <summary>As <see cref="inWindow"/>, on a data folder that the test has prepared and removes.</summary>
    public static TestProgram inWindowOn(TempFolder folder, int width, int height, params string[] arguments) =>
        new(new VirtualDisplay(width, height), "en", ["--window", $"{width}x{height}", .. arguments], givenFolder: folder);

    /// <summary>In a window on a display whose software renderer offers no more than that version of OpenGL.</summary>
    public static TestProgram onOldGraphics(string glVersion) =>
        new(new VirtualDisplay(640, 360), "en", ["--window", "640x360"], glVersion: glVersion);

    /// <summary>A further program on the same data folder, with no display.</summary>
    public TestProgram another(params string[] arguments) => new(null, "en", arguments, this);

    /// <summary>The next start in English on the same data folder, in a window of the same size.</summary>
    public TestProgram startAgain() =>
        new(new VirtualDisplay(display!.width, display.height), "en", ["--window", $"{display.width}x{display.height}"], this);

    /// <summary>Has the system kill the program, with no warning, in the write that takes a file past that size.</summary>
    public void killWhenAFileReaches(long bytes)
    {
        using var limit = Process.Start("prlimit", $"--pid {process.Id} --fsize={bytes} --core=0");
        limit.WaitForExit();
        Assert.Equal(0, limit.ExitCode);
    }

    /// <summary>The next line of standard output with that text, after the one that the last call gave.</summary>
    public string waitForOutput(string text)
    {
        var index = -1;
        waitFor(() => (index = Array.FindIndex(output, linesSeen, line => line.Contains(text))) >= 0, $"the line '{text}'");
        linesSeen = index + 1;
        return output[index];
    }

    /// <summary>The port that a program started with --serve has taken.</summary>
    public int servedPort() => int.Parse(waitForOutput("Serving on").Split(':', ';')[1]);

    public void waitFor(Func<bool> condition, string what) => Patience.until(what: what, condition: () =>
        condition()
        || (process.HasExited ? throw new InvalidOperationException($"The program ended: {string.Join('\n', errors)}") : false));

    /// <summary>The pixel counts from the lower left, like the engine's.</summary>
    public void click(Vector2 pixel) => display!.xdotool($"{moveTo(pixel)} click 1");

    public void rightDrag(Vector2 from, Vector2 to) => display!.xdotool($"{moveTo(from)} mousedown 3 {moveTo(to)} mouseup 3");

    /// <summary>What the display shows now; with a name it is also written to artifacts/screens/name.png.</summary>
    public Texture2D screenshot(string? name = null)
    {
        var picture = display!.capture();
        if (name != null)
            TestWindow.save(picture, name);
        return picture;
    }

    /// <summary>Asks the program to end, as closing its window does, and gives its exit code.</summary>
    public int quit()
    {
        VirtualDisplay.terminate(process);
        return waitForExit();
    }

    public int waitForExit()
    {
        Patience.until(() => process.HasExited, "the program's end");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        display?.Dispose();
        if (ownsFolder)
            folder.Dispose();
        if (sharedWith == null)
            configHome.Dispose();
    }

    string moveTo(Vector2 pixel) => $"mousemove {(int)pixel.X} {display!.height - 1 - (int)pixel.Y}";

    static void keep(string? line, ConcurrentQueue<string> lines)
    {
        if (line != null)
            lines.Enqueue(line);
    }
}
