/*
 * Drives the message systems without a network. ask() makes a request whose sending only adds it
 * to the sent list, and receive() queues messages by hand and drains them in order. Replies are
 * paired with requests by clientRequestId, which the system numbers from 1, so a test can foretell
 * the ids it must answer. Listeners run inside the drain, so the task that receive() returns shows
 * whether one holds it up or fails.
 */
namespace Tarnvale.Tests.Shared.Protocol;

public sealed class MessageSystemTests : IDisposable
{
    readonly SharedGlobals globals = new();
    readonly RequestResponseMessageSystem system;
    readonly List<IRequest> sent = [];

    public MessageSystemTests() => system = new("Test", null, throwNotFound: false);

    public void Dispose() => globals.Dispose();

    [Fact]
    public async Task repliesAreMatchedByIdAlone()
    {
        var cancelled = new CancellationToken(canceled: true);
        // These take ids 1 to 5 in this order, and the request below takes 6 though it expects
        // another response type.
        var (first, second, abandoned, refused, confused) = (ask(), ask(), ask(cancelled), ask(cancelled), ask());
        _ = system.request<ServerIdsResponseDTO>(new ClientGetAvailableToBattleRequestDTO(), default, sent.Add);

        // The replies come out of order. The second one for 2 is ignored, so true stands; 99
        // matches nothing; the reply to the cancelled 3 is dropped. The error for 4 still fails
        // its cancelled request, and 5 fails because the reply is of the wrong type.
        await receive(reply(2, true), reply(2, false), reply(99, true), reply(3, true), reply(1, false),
            new MessageErrorResponse { clientRequestId = 4, error = "no" }, new ServerIdsResponseDTO { clientRequestId = 5 });

        Assert.Equal([1, 2, 3, 4, 5, 6], sent.select(request => request.clientRequestId));
        Assert.Equal((false, true), ((await first).result, (await second).result));
        Assert.False(abandoned.IsCompleted);
        Assert.Equal("Server Error: no", (await Assert.ThrowsAsync<ServerErrorException>(() => refused)).Message);
        await Assert.ThrowsAsync<ServerErrorException>(() => confused);
    }

    [Fact]
    public void aWaitingListenerGetsItsReplyFromTheNextDrainBeforeLaterMessages()
    {
        using var engine = new TestEngine();
        List<string> order = [];
        system.addMessageListener<ServerNoBfDTO>(async _ => order.Add($"reply {(await ask()).result}"));
        system.addMessageListener<ServerBFStartDTO>(_ => order.Add("start"));

        // This drain can't finish until its listener has a reply, so it is forgotten rather than
        // awaited; awaiting it would stop the test from sending that reply. Posted work runs in
        // engine.step().
        Runtime.post(() => receive(new ServerNoBfDTO()).forget());
        engine.step();
        Assert.Empty(order);
        // The reply must resume the waiting listener before the drain goes on to the next message,
        // or "start" would come first.
        Runtime.post(() => receive(reply(1, true), new ServerBFStartDTO()).forget());
        engine.step();

        Assert.Equal(["reply True", "start"], order);
    }

    [Fact]
    public async Task aFailingListenerIsLoggedWithoutSecretsAndLeavesTheRestQueued()
    {
        var starts = 0;
        system.addMessageListener<ClientAuthDTO>(_ => Task.FromException(new IOException("broken")));
        system.addMessageListener<ServerBFStartDTO>(_ => starts++);

        // With throwExceptions true the drain ends at the first failure, and the message behind it
        // stays in the queue.
        await Assert.ThrowsAsync<IOException>(
            () => receive(new ClientAuthDTO { userPrivateKey = "sesame" }, new ServerBFStartDTO()));
        Assert.Equal(0, starts);
        system._send(new ClientAuthDTO());
        system._send(new ServerBFStartDTO());
        // The queue now holds the start left over, the failing message and a new start. This drain
        // logs the failure and goes on, so starts reaches 2.
        await system.receiveAllMessages(throwExceptions: false);

        Assert.Equal(2, starts);
        globals.assertLogged("run exception ClientAuthDTO{");
        Assert.DoesNotContain("sesame", globals.lines.join(""));
    }

    [Fact]
    public async Task aClassHasOneListenerWhichItsSubclassesDoNotShare()
    {
        var strict = new MessageSystem("Strict", null, throwNotFound: true);
        strict.addMessageListener<ServerDTO>(_ => { });
        var twice = Assert.ThrowsAny<Exception>(() => strict.addMessageListener<ServerDTO>(_ => { }));
        strict.removeMessageListener<ServerDTO>();
        strict.addMessageListener<ServerDTO>(_ => { });

        // Listeners are looked up by the message's own class, so the one for ServerDTO doesn't get
        // this message, and throwNotFound turns that into an exception.
        system.sendTo(strict, new ServerNoBfDTO());
        var unheard = await Assert.ThrowsAnyAsync<Exception>(() => strict.startReceiveAsync(throwExceptions: true));

        Assert.Equal("already has listener ServerDTO", twice.Message);
        Assert.Equal("listener not found: ServerNoBfDTO{}", unheard.Message);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void aSlowAnswerHoldsTheDrainOnlyWhenAsked(bool isWait)
    {
        // It is never completed, so the drain can finish only if it doesn't wait for the answer.
        var answer = new TaskCompletionSource<IResponse>();
        system.addRequestListener<ClientGetMapRequestDTO>(_ => answer.Task, _ => { }, isWait);

        Assert.Equal(!isWait, receive(new ClientGetMapRequestDTO()).IsCompleted);
    }

    static ServerBoolResponseDTO reply(int id, bool result) => new() { clientRequestId = id, result = result };

    Task<ServerBoolResponseDTO> ask(CancellationToken token = default) =>
        system.request<ServerBoolResponseDTO>(new ClientBuyStoreProductRequestDTO(), token, sent.Add);

    Task receive(params object[] messages)
    {
        // The whole batch is queued before the drain starts, so the messages are handled in the
        // order given.
        messages.forEach(system._send);
        return system.receiveAllMessages(throwExceptions: true);
    }
}
