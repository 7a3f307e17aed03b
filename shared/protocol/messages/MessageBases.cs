namespace Tarnvale.Shared.Protocol.Messages;

// Nothing on the wire names a member: the public fields of a record travel in the order of their declaration.
// Lists arrive as arrays, so a receiver replaces a list rather than adding to it.

/// <summary>The root of every record sent to the server.</summary>
public class SessionCMD;

/// <summary>A message to the server.</summary>
public class ClientDTO : SessionCMD;

/// <summary>A message that the server answers. The message system numbers it.</summary>
public class ClientRequestDTO : ClientDTO, IRequest
{
    public int clientRequestId { get; set; }
}

/// <summary>A message from the server.</summary>
public class ServerDTO;

/// <summary>The reply to the request with the same id.</summary>
public class ServerResponseDTO : ServerDTO, IResponse
{
    public int clientRequestId { get; set; }
}
