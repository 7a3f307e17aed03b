/*
 * Plays one client over a real loopback connection to put load on a server. logIn comes first,
 * since it learns the account id that play's requests and battle use. Two tables link the sending
 * code to the connection's reading thread: pending matches replies to requests by id, and awaited
 * matches pushed messages by type. receive completes the tasks in both, and within limits how long
 * anyone waits for them. Only replies to requests are timed, not pushes.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tarnvale.Shared.Foundation;
using Tarnvale.Shared.Model;
using Tarnvale.Shared.Protocol;
using Tarnvale.Shared.Protocol.Messages;

namespace Tarnvale.Tools.Bench;

/// <summary>
/// A player without a game that asks what the screens ask, one request at a time with a pause to read between them,
/// and times each round trip from the send to the reply's arrival.
/// </summary>
sealed class LoadPlayer : IDisposable
{
    /// <summary>A reply that takes longer than this counts as lost.</summary>
    static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(30);

    /// <summary>How long a battle goes on before the player gives up.</summary>
    static readonly TimeSpan BATTLE_TIME = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Exclusive, so a pause lasts 0 to 39 ms.
    /// </summary>
    const int LONGEST_PAUSE_MS = 40;

    readonly TcpConnection connection;
    readonly ConcurrentDictionary<int, (long sentAt, TaskCompletionSource<IResponse> reply)> pending = [];
    /// <summary>
    /// An entry stays after its message has come, so each type is good for one wait in a player's
    /// life.
    /// </summary>
    readonly ConcurrentDictionary<Type, TaskCompletionSource<ServerDTO>> awaited = [];
    readonly ConcurrentBag<double> timings = [];
    /// <summary>
    /// Seeded with the player's index, so players differ from each other but draw the same numbers
    /// in each run.
    /// </summary>
    readonly Random random;
    int lastRequestId;
    long accountId;
    /// <summary>
    /// Written on the reading thread and read through isOpen on others, hence volatile.
    /// </summary>
    volatile string? fault;

    public LoadPlayer(int port, int index)
    {
        this.index = index;
        random = new Random(index);
        var socket = new TcpClient(AddressFamily.InterNetwork);
        socket.Connect(IPAddress.Loopback, port);
        connection = new TcpConnection(socket, new LogInfoShared());
        // Subscribed before listening starts, so that no early message is missed.
        connection.receiveMessageEvent += receive;
        _ = connection.startListenAsync();
    }

    public int index { get; }
    public bool isOpen => connection.isOpen && fault == null;

    /// <summary>In milliseconds.</summary>
    public IEnumerable<double> roundTrips => timings;

    public async Task logIn()
    {
        // Registered before the sending, because receive drops a push that nobody has asked for
        // yet.
        var greeting = expect<ServerAccountStateDTO>();
        connection.send(new ClientAuthDTO
        {
            version = Shared.Model.Version.value,
            userPrivateKey = $"load-{index}",
            platform = PlatformType.GOOGLE_PLAY,
        });
        accountId = ((ServerAccountStateDTO)await within(greeting, "the account state")).data.id;
    }

    /// <summary>
    /// The first search counts as a request, so the loop starts at 1: with 10 requests, 9 follow
    /// it. The battle runs alongside them, and a failure in it surfaces only when it is awaited at
    /// the end.
    /// </summary>
    public async Task play(int requests, bool isInBattle, long[] mapIds)
    {
        var replays = await request<ServerSearchTVResponseDTO>(new ClientSearchTVRequestDTO());
        long[] recordingIds = [.. replays.result.Select(recording => recording.id)];
        var battle = isInBattle ? fightABotBattle() : Task.CompletedTask;
        for (var i = 1; i < requests; i++)
        {
            await Task.Delay(random.Next(LONGEST_PAUSE_MS));
            await askSomething(mapIds, recordingIds);
        }
        await battle;
    }

    public void Dispose() => connection.close();

    /// <summary>
    /// Picks one of nine evenly. Without recordings, 6 and 7 fall through to the leaderboard, which
    /// then gets three draws in nine instead of one. mapIds must not be empty, since GetItems
    /// throws on an empty array.
    /// </summary>
    Task askSomething(long[] mapIds, long[] recordingIds) => random.Next(9) switch
    {
        0 => request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO()),
        1 => request<ServerAccountFriendsResponseDTO>(new ClientGetFriendsStateRequestDTO { accountId = accountId }),
        2 => request<ServerAccountPublicInfosResponseDTO>(new ClientSearchNewFriendsRequestDTO { name = "a" }),
        3 => request<ServerMapsResponseDTO>(new ClientGetMapsRequestDTO { playerCount = (byte)random.Next(2, 5) }),
        4 => request<ServerMapResponseDTO>(new ClientGetMapRequestDTO { mapId = random.GetItems(mapIds, 1)[0] }),
        5 => request<ServerSearchTVResponseDTO>(new ClientSearchTVRequestDTO()),
        6 when recordingIds.Length > 0 =>
            request<ServerTVReplayResponseDTO>(new ClientGetTVReplayRequestDTO { id = random.GetItems(recordingIds, 1)[0] }),
        7 when recordingIds.Length > 0 =>
            request<ServerBFStatisticsResponseDTO>(
                new ClientGetBFStatisticsRequestDTO { id = random.GetItems(recordingIds, 1)[0] }),
        _ => request<ServerLeaderboardStateResponseDTO>(new ClientGetLeaderboardStateRequestDTO()),
    };

    async Task fightABotBattle()
    {
        // All three are registered before the order goes out, so that even a quick answer finds
        // its entry.
        var (created, started, over) = (expect<ServerCreateBFDTO>(), expect<ServerBFStartDTO>(), expect<ServerGameOverDTO>());
        connection.send(new ClientAddBFOrderDTO
        {
            order = new()
            {
                battleMode = BattleMode.BOT,
                battleSizeMode = BattleSizeMode.VS2,
                mapId = -1,
                accountIds = [accountId],
            },
        });
        await within(created, "the battle");
        connection.send(new ClientBFReadyDTO());
        await within(started, "the battle's start");
        await Task.Delay(BATTLE_TIME);
        connection.send(new ClientSurrenderDTO());
        await within(over, "the battle's end");
    }

    async Task<T> request<T>(ClientRequestDTO request) where T : IResponse
    {
        request.clientRequestId = Interlocked.Increment(ref lastRequestId);
        // Continuations run elsewhere, so that the awaiting code does not hold up the connection's
        // reading thread.
        var reply = new TaskCompletionSource<IResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Stored before the sending, or a fast reply could arrive and find no entry.
        pending[request.clientRequestId] = (Stopwatch.GetTimestamp(), reply);
        connection.send(request);
        return await within(reply.Task, request.GetType().Name) switch
        {
            T answer => answer,
            MessageErrorResponse refusal => throw new InvalidOperationException(
                $"Player {index} was refused {request.GetType().Name}: {refusal.error}"),
            var other => throw new InvalidOperationException(
                $"Player {index} got {other.GetType().Name} for {request.GetType().Name}"),
        };
    }

    Task<ServerDTO> expect<T>() where T : ServerDTO =>
        awaited.GetOrAdd(typeof(T), _ => new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    async Task<T> within<T>(Task<T> arrival, string what)
    {
        try
        {
            return await arrival.WaitAsync(PATIENCE);
        }
        catch (TimeoutException)
        {
            // Tells a slow server from a lost connection in the message.
            var closed = connection.isOpen ? "" : " on a closed connection";
            throw new TimeoutException($"Player {index} waited {PATIENCE.TotalSeconds} s for {what}{closed}");
        }
    }

    // On the connection's reading thread.
    void receive(object message)
    {
        // Removing the entry ensures that a request is timed and completed only once.
        if (message is IResponse reply && pending.TryRemove(reply.clientRequestId, out var asked))
        {
            timings.Add(Stopwatch.GetElapsedTime(asked.sentAt).TotalMilliseconds);
            asked.reply.SetResult(reply);
        }
        else if (message is ServerErrorDTO error)
        {
            // Marks the player as no longer open, which callers see through isOpen.
            fault = $"{error.serverErrorType} {error.description}";
        }
        else if (message is ServerDTO push && awaited.TryGetValue(push.GetType(), out var waiting))
        {
            // A further message of the same type is ignored, where SetResult would throw.
            waiting.TrySetResult(push);
        }
    }
}
