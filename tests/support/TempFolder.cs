namespace Tarnvale.Tests.Support;

/// <summary>An empty folder that is deleted with its contents.</summary>
public sealed class TempFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("tarnvale-").FullName;

    public string file(string name) => Path.Combine(path, name);

    public void Dispose() => Directory.Delete(path, recursive: true);
}
