using Tarnvale.Client.Content;

namespace Tarnvale.Tests.Support;

/// <summary>The game's asset registry, for tests that run without the rest of the client.</summary>
public static class TestResources
{
    public static Resources load()
    {
        var resources = GameResources.create();
        resources.init();
        return resources;
    }
}
