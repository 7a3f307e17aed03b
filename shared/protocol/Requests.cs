namespace Tarnvale.Shared.Protocol;

/// <summary>A message that asks for a reply.</summary>
public interface IRequest
{
    int clientRequestId { get; set; }
}

/// <summary>A reply, carrying the id of the request that it answers.</summary>
public interface IResponse
{
    int clientRequestId { get; set; }
}

/// <summary>The error reply to any request.</summary>
public class MessageErrorResponse : IResponse
{
    public string error = "";

    public int clientRequestId { get; set; }
}

/// <summary>How a request fails when the server answers it with an error reply.</summary>
public class ServerErrorException(string error) : Exception("Server Error: " + error);
