namespace Tarnvale.Shared.Protocol;

/// <summary>Numbers requests and matches replies to them by that number alone. There is no time limit and no retry.</summary>
public class RequestResponseMessageSystem(string name, LogInfoShared? logInfo, bool throwNotFound)
    : MessageSystem(name, logInfo, throwNotFound)
{
    readonly Dictionary<int, Action<IResponse>> responseListeners = [];
    int _requestId;

    /// <summary>
    /// An error reply fails the result with a <see cref="ServerErrorException"/>. Any other reply to a cancelled request
    /// is dropped, and the result never completes. The requester goes on inside the drain that takes the reply.
    /// </summary>
    public Task<T> request<T>(IRequest requestDTO, CancellationToken cancellationToken, Action<IRequest> sendRequest)
        where T : IResponse
    {
        var result = new TaskCompletionSource<T>();
        try
        {
            requestDTO.clientRequestId = addResponseListener<T>(response => settle(result, response, cancellationToken));
            sendRequest(requestDTO);
        }
        catch (Exception failure)
        {
            result.TrySetException(failure);
        }
        return result.Task;
    }

    /// <summary>Answers every request of a class; one whose listener fails gets an error reply.</summary>
    /// <param name="isWait">Whether the drain waits for the answer before it takes the next message.</param>
    public void addRequestListener<T>(Func<T, Task<IResponse>> listener, Action<IResponse> sendResponse, bool isWait)
        where T : IRequest
    {
        async Task answer(T request)
        {
            try
            {
                var response = await listener(request);
                response.clientRequestId = request.clientRequestId;
                sendResponse(response);
            }
            catch (Exception failure)
            {
                sendResponse(new MessageErrorResponse { clientRequestId = request.clientRequestId, error = "Request Error" });
                if (isWait)
                    throw;
                logFailure(request, failure);
            }
        }

        addMessageListener<T>(request => answer(request) is var answering && isWait ? answering : Task.CompletedTask);
    }

    static void settle<T>(TaskCompletionSource<T> result, IResponse response, CancellationToken cancellationToken)
    {
        if (response is MessageErrorResponse errorReply)
            result.TrySetException(new ServerErrorException(errorReply.error));
        else if (cancellationToken.IsCancellationRequested)
            return;
        else if (response is T reply)
            result.TrySetResult(reply);
        else
            result.TrySetException(new ServerErrorException("unexpected reply " + Log.getTypeName(response.GetType())));
    }

    int addResponseListener<T>(Action<IResponse> callback) where T : IResponse
    {
        routeReplies<T>();
        routeReplies<MessageErrorResponse>();
        responseListeners[++_requestId] = callback;
        return _requestId;
    }

    void routeReplies<T>() where T : IResponse
    {
        if (hasListener<T>())
            return;
        addMessageListener<T>(response =>
        {
            if (responseListeners.Remove(response.clientRequestId, out var callback))
                callback(response);
        });
    }
}
