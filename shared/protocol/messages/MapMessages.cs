namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Asks for the maps that match every filter.</summary>
public class ClientGetMapsRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.NAME)] public string searchText = ""; // empty for any
    public BFTerrainType terrainType; // NONE for any
    public byte playerCount;
    public bool isFavorite; // true keeps the favourites only
}

/// <summary>The matching maps, tiles included.</summary>
public class ServerMapsResponseDTO : ServerResponseDTO
{
    public IList<BFMapInfo> result = [];
}

/// <summary>Asks for one map.</summary>
public class ClientGetMapRequestDTO : ClientRequestDTO
{
    public long mapId;
}

/// <summary>The map asked for, tiles included.</summary>
public class ServerMapResponseDTO : ServerResponseDTO
{
    public BFMapInfo result = null!;
}

/// <summary>Marks or unmarks a map as a favourite.</summary>
public class ClientMapSetFavoriteDTO : ClientDTO
{
    public long mapId;
    public bool isFavorite;
}
