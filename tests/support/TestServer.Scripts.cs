using System.Collections.Concurrent;
using Tarnvale.LocalServer.Sessions;

namespace Tarnvale.Tests.Support;

// Lets a test answer in the server's place. Scripted messages still show in "received".
public sealed partial class TestServer
{
    readonly ConcurrentDictionary<Type, Func<ClientDTO, IResponse?>> scripts = [];
    readonly ConcurrentQueue<(Peer peer, ClientDTO message, Func<ClientDTO, IResponse?> script)> scripted = [];
    readonly List<(Peer peer, ClientDTO message)> held = [];

    /// <summary>From now on the test answers such requests.</summary>
    public void answer<T>(Func<T, IResponse> respond) where T : ClientRequestDTO =>
        scripts[typeof(T)] = request => respond((T)request);

    /// <summary>From now on such requests get an error reply.</summary>
    public void refuse<T>() where T : ClientRequestDTO =>
        answer<T>(_ => new MessageErrorResponse { error = "refused by the test" });

    /// <summary>From now on such messages have no effect and get no answer.</summary>
    public void hold<T>() where T : ClientDTO => scripts[typeof(T)] = _ => null;

    /// <summary>The server serves such messages itself again.</summary>
    public void restore<T>() where T : ClientDTO => scripts.TryRemove(typeof(T), out _);

    /// <summary>As <see cref="restore{T}"/>, and the server serves the held ones now, as a slow reply would come.</summary>
    public void release<T>() where T : ClientDTO
    {
        restore<T>();
        exchange();
        foreach (var (peer, message) in held.Where(entry => entry.message is T).ToList())
        {
            held.Remove((peer, message));
            peer.take(message);
        }
    }

    /// <summary>As <see cref="restore{T}"/>, and the held ones are refused now, as a late refusal would come.</summary>
    public void refuseHeld<T>() where T : ClientRequestDTO
    {
        restore<T>();
        exchange();
        foreach (var (peer, message) in held.Where(entry => entry.message is T).ToList())
        {
            held.Remove((peer, message));
            send(peer, (ClientRequestDTO)message, new MessageErrorResponse { error = "refused by the test" });
        }
    }

    static void send(Peer peer, ClientRequestDTO request, IResponse response)
    {
        response.clientRequestId = request.clientRequestId;
        peer.send(response);
    }

    bool intercept(Peer peer, object message)
    {
        if (!scripts.TryGetValue(message.GetType(), out var script))
            return false;
        scripted.Enqueue((peer, (ClientDTO)message, script));
        return true;
    }

    void runScripts()
    {
        while (scripted.TryDequeue(out var next))
        {
            received.Add(next.message);
            if (next.script(next.message) is { } response)
                send(next.peer, (ClientRequestDTO)next.message, response);
            else
                held.Add((next.peer, next.message));
        }
    }
}
