namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Asks for one page of the recorded battles that match every filter.</summary>
public class ClientSearchTVRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.NAME)] public string name = "";
    public BattleMode mode;
    public BattleSizeMode size;
    public long lastId; // the last battle already listed, 0 for the first page
    public DurationMode duration;
    public int league;
}

/// <summary>One page of recorded battles; only a page of ten may have another behind it.</summary>
public class ServerSearchTVResponseDTO : ServerResponseDTO
{
    public IList<TVInfo> result = [];
}

/// <summary>Asks for the statistics of a finished battle.</summary>
public class ClientGetBFStatisticsRequestDTO : ClientRequestDTO
{
    public long id;
}

/// <summary>One entry for each player of the battle.</summary>
public class ServerBFStatisticsResponseDTO : ServerResponseDTO
{
    public IList<BFPlayerStatistics> result = [];
}

/// <summary>Asks for the recording of a finished battle.</summary>
public class ClientGetTVReplayRequestDTO : ClientRequestDTO
{
    public long id;
}

/// <summary>A recording as <see cref="ServerTVReplay.zip"/> writes it.</summary>
public class ServerTVReplayResponseDTO : ServerResponseDTO
{
    public byte[] result = [];
}

/// <summary>One action of a player. Only recordings hold it, to count actions per minute.</summary>
public class ServerApmDTO : ServerDTO;

/// <summary>The least length of a battle in a search; the values are minutes.</summary>
public enum DurationMode : byte
{
    GRATE_0 = 0,
    GRATE_2 = 2,
    GRATE_5 = 5,
    GRATE_10 = 10,
    GRATE_20 = 20,
}
