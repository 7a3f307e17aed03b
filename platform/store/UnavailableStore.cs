/*
 * Lets the start of services succeed and reports the failure only from initialize, through the
 * listener, before that call returns.
 */
namespace Tarnvale.Platform.Store;

/// <summary>A desktop has no app store.</summary>
public sealed class UnavailableStore : IStore
{
    public Task initializeServices(string environment) => Task.CompletedTask;

    public void initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products) =>
        listener.OnInitializeFailed(InitializationFailure.PURCHASING_UNAVAILABLE, "The store is unavailable on the desktop");
}
