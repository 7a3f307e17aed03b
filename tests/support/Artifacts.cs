namespace Tarnvale.Tests.Support;

/// <summary>Where tests leave things for people to look at.</summary>
public static class Artifacts
{
    /// <summary>The path of a picture in artifacts/screens.</summary>
    public static string screen(string name) => Path.Combine(folder("screens"), name + ".png");

    public static string folder(string name) => Directory.CreateDirectory(Repository.path($"artifacts/{name}")).FullName;
}
