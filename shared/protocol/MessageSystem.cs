using System.Collections.Concurrent;

namespace Tarnvale.Shared.Protocol;

/// <summary>
/// Takes messages from any thread and, when its owner drains it, hands each to the one listener of its exact class.
/// Everything but <see cref="_send"/> belongs to the draining thread.
/// </summary>
public class MessageSystem
{
    public readonly string name;

    protected readonly Log log;

    readonly bool throwNotFound;
    readonly ConcurrentQueue<object> receiveMessages = new();
    readonly Dictionary<Type, Func<object, Task>> messageListeners = [];
    volatile bool isReceiving;

    public MessageSystem(string name, LogInfoShared? logInfo, bool throwNotFound)
    {
        this.name = name + ".msg";
        this.throwNotFound = throwNotFound;
        log = Log.instance.createLog(this.name, logInfo);
        log.info("created");
    }

    /// <summary>How many messages drains have taken from the queue, whether or not a listener took them.</summary>
    public long takenCount { get; private set; }

    public bool hasMessages => !receiveMessages.IsEmpty;

    public void _send<T>(T message) => receiveMessages.Enqueue(message ?? throw new ArgumentException("_send message is null"));

    public void sendTo<T>(MessageSystem receiver, T message) => receiver._send(message);

    public void addMessageListener<T>(Func<T, Task> listener)
    {
        if (!messageListeners.TryAdd(typeof(T), message => listener((T)message)))
            throw new InvalidOperationException("already has listener " + Log.getTypeName(typeof(T)));
    }

    public void addMessageListener<T>(Action<T> listener) => addMessageListener<T>(message =>
    {
        listener(message);
        return Task.CompletedTask;
    });

    public void removeMessageListener<T>() => messageListeners.Remove(typeof(T));

    /// <summary>
    /// Handles messages in order until the queue is empty. A listener that waits suspends only this drain:
    /// the next one takes the messages behind it, which is how a listener gets the reply to a request of its own.
    /// </summary>
    public Task receiveAllMessages(bool throwExceptions) => receiveMessagesWhile(() => true, throwExceptions);

    /// <summary>As <see cref="receiveAllMessages"/>, but asks before each message whether to go on.</summary>
    public async Task receiveMessagesWhile(Func<bool> goOn, bool throwExceptions)
    {
        while (goOn() && receiveMessages.TryDequeue(out var message))
        {
            takenCount++;
            if (!messageListeners.TryGetValue(message.GetType(), out var listener))
            {
                if (throwNotFound)
                    throw new InvalidOperationException("listener not found: " + Log.parse(message));
                continue;
            }
            try
            {
                await listener(message);
            }
            catch (Exception failure)
            {
                logFailure(message, failure);
                if (throwExceptions)
                    throw;
            }
        }
    }

    /// <summary>Drains every millisecond until <see cref="stopReceive"/>, for an owner without a frame loop.</summary>
    public async Task startReceiveAsync(bool throwExceptions)
    {
        log.info($"startReceive throw = {throwExceptions}");
        isReceiving = true;
        while (isReceiving)
        {
            await receiveAllMessages(throwExceptions);
            await TimeUtil.delay(1);
        }
    }

    public void stopReceive()
    {
        log.info("stopReceive");
        isReceiving = false;
    }

    protected bool hasListener<T>() => messageListeners.ContainsKey(typeof(T));

    protected void logFailure(object message, Exception failure) => log.error($"run exception {Log.parse(message)} {failure}");
}
