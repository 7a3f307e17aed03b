using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>Finished battles. The ledger lists them; the recording and the statistics of each are a file of their own.</summary>
public sealed class Recordings(ServerWorld world, string dataFolder) : IService
{
    const int PAGE_SIZE = 10;

    /// <summary>A recording or its statistics travel in one reply, so neither can take more than a frame.</summary>
    const int MAX_FILE_BYTES = TcpConnection.MAX_FRAME_BYTES - 64;

    /// <param name="replay">The zipped recording of <paramref name="result"/>.</param>
    internal void add(BattleSetup setup, DateTime timeStart, BattleResult result, byte[] replay)
    {
        world.store.writeFile(replayPath(setup.id), replay);
        world.store.writeFile(statisticsPath(setup.id), CompressUtil.zip<IList<BFPlayerStatistics>>(result.players));
        var info = new TVInfo
        {
            id = setup.id,
            mapId = setup.map.id,
            players = result.teams,
            winners = result.winners,
            duration = (int)result.duration,
            timeStart = timeStart,
            mode = setup.mode,
            size = setup.size,
        };
        world.store.addRecording(new RecordingEntry(info, setup.seats.Max(seat => seat.account.getLeague(world.config))));
    }

    void IService.serve(Peer peer)
    {
        peer.answer<ClientSearchTVRequestDTO>(request => new ServerSearchTVResponseDTO { result = search(request) });
        peer.answer<ClientGetTVReplayRequestDTO>(request =>
            new ServerTVReplayResponseDTO { result = read(replayPath(request.id)) });
        peer.answer<ClientGetBFStatisticsRequestDTO>(request => new ServerBFStatisticsResponseDTO
        {
            result = CompressUtil.unzip<IList<BFPlayerStatistics>>(read(statisticsPath(request.id))),
        });
    }

    /// <summary>
    /// The file as it was written: a regular one, no larger than a reply can carry. A link, which could lead to a device
    /// that never ends, is no recording of ours, and a file that yields more than its length is not a regular one.
    /// </summary>
    byte[] read(string path)
    {
        // While storing fails, the reply waits with all the others until the file is stored.
        if (world.store.unstoredFile(path) is { } unstored)
            return unstored;
        var file = new FileInfo(path);
        if (!file.Exists || file.LinkTarget != null)
            throw new RefusalException("The battle has no recording");
        if (file.Length > MAX_FILE_BYTES)
            throw new RefusalException("The battle's recording is larger than a recording can be");
        using var stream = file.OpenRead();
        var bytes = new byte[file.Length];
        stream.ReadExactly(bytes);
        return stream.ReadByte() < 0 ? bytes : throw new RefusalException("The battle's recording is not a regular file");
    }

    string replayPath(long battleId) => Path.Combine(dataFolder, "recordings", $"{battleId}.replay");

    string statisticsPath(long battleId) => Path.ChangeExtension(replayPath(battleId), "statistics");

    /// <summary>The newest first. A shared "#id" finds its battle whatever the other filters say.</summary>
    TVInfo[] search(ClientSearchTVRequestDTO filter)
    {
        var text = filter.name.Trim();
        return
        [
            .. world.ledger.recordings
                .Where(entry => filter.lastId == 0 || entry.info.id < filter.lastId)
                .Where(entry => text == $"#{entry.info.id}" || matches(entry, filter, text))
                .Select(entry => entry.info)
                .OrderByDescending(info => info.id)
                .Take(PAGE_SIZE),
        ];
    }

    bool matches(RecordingEntry entry, ClientSearchTVRequestDTO filter, string text)
    {
        var info = entry.info;
        var names = info.players.Select(player => world.accounts.find(player.id)?.state.name ?? "");
        return (filter.mode == BattleMode.NONE || info.mode == filter.mode)
            && (filter.size == BattleSizeMode.NONE || info.size == filter.size)
            && info.duration >= (int)filter.duration * 60
            && entry.league >= filter.league
            && Search.matches(text, info.id, names);
    }
}
