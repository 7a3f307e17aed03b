namespace Tarnvale.Client.Shell.Session;

/// <summary>Loads each key's value once, however many ask for it, and keeps it.</summary>
public sealed class CacheResolver<K, V>(Func<K, CancellationToken, Task<V>> loader) where K : notnull
{
    readonly Dictionary<K, V> cache = [];

    // Holds a key for as long as it is being loaded.
    readonly Dictionary<K, List<Waiter>> keyTolisteners = [];

    /// <summary>The listener is called with the value, at once when it is cached, or never when the load fails.</summary>
    public void addListener(K key, Action<V> listener, CancellationToken cancellationToken) =>
        add(key, new Waiter(listener, null, cancellationToken));

    /// <summary>Fails when the load fails.</summary>
    public Task<V> get(K key, CancellationToken cancellationToken)
    {
        var result = new TaskCompletionSource<V>();
        add(key, new Waiter(result.SetResult, result.SetException, cancellationToken));
        return result.Task;
    }

    public void removeListener(K key, Action<V> listener)
    {
        var waiters = keyTolisteners.GetValueOrDefault(key, []);
        if (waiters.FindIndex(waiter => waiter.onValue == listener) is >= 0 and var index)
        {
            waiters.RemoveAt(index);
        }
    }

    public void clear()
    {
        cache.Clear();
        keyTolisteners.Clear();
    }

    void add(K key, Waiter waiter)
    {
        if (cache.TryGetValue(key, out var value))
        {
            waiter.onValue(value);
        }
        else if (keyTolisteners.TryGetValue(key, out var waiters))
        {
            waiters.Add(waiter);
        }
        else
        {
            load(key, keyTolisteners[key] = [waiter], waiter.token);
        }
    }

    async void load(K key, List<Waiter> waiters, CancellationToken token)
    {
        V value;
        try
        {
            // A cancelled request never completes, so the token is watched here.
            value = await loader(key, token).WaitAsync(token);
        }
        catch (Exception failure)
        {
            if (keyTolisteners.GetValueOrDefault(key) == waiters)
            {
                abandon(key, waiters, token.IsCancellationRequested ? null : failure);
            }
            return;
        }
        cache[key] = value;
        while (keyTolisteners.TryGetValue(key, out var waiting) && waiting is [var first, ..])
        {
            waiting.RemoveAt(0);
            if (!first.token.IsCancellationRequested)
            {
                first.onValue(value);
            }
        }
        if (keyTolisteners.GetValueOrDefault(key) is [])
        {
            keyTolisteners.Remove(key);
        }
    }

    /// <summary>A cancelled load is taken over by the next caller who still waits; a failed one frees its key.</summary>
    void abandon(K key, List<Waiter> waiters, Exception? failure)
    {
        waiters.RemoveAll(waiter => waiter.token.IsCancellationRequested);
        if (failure == null && waiters is [var next, ..])
        {
            load(key, waiters, next.token);
            return;
        }
        keyTolisteners.Remove(key);
        if (failure != null)
        {
            EngineLog.error($"cant load {typeof(V).Name} {key}: {failure.Message}");
            waiters.ForEach(waiter => waiter.onFailure?.Invoke(failure));
        }
    }

    sealed record Waiter(Action<V> onValue, Action<Exception>? onFailure, CancellationToken token);
}
