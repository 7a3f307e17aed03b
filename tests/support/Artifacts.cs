namespace Tarnvale.Tests.Support;

/// <summary>Where tests leave things for people to look at.</summary>
public static class Artifacts
{
    /// <summary>The path of a picture in artifacts/screens.</summary>
    public static string screen(string name) => Path.Combine(folder("screens"), name + ".png");

    /// <summary>A picture's name for its window: the language at 16:9, the window's size at other shapes.</summary>
    public static string sized(string name, string language, int width, int height) =>
        width * 9 == height * 16 ? $"{name}-{language}" : $"{name}-{width}x{height}";

    public static string folder(string name) => Directory.CreateDirectory(Repository.path($"artifacts/{name}")).FullName;
}
