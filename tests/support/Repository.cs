/*
 * Finds files of the working copy by climbing from the test binaries' folder to the nearest one
 * that holds Tarnvale.slnx, and throws if none does.
 */
namespace Tarnvale.Tests.Support;

/// <summary>The working copy that the tests were built from.</summary>
public static class Repository
{
    public static string path(string relative)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tarnvale.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository");
        return Path.Combine(folder.FullName, relative);
    }
}
