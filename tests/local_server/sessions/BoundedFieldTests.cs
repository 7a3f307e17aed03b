/*
 * Sends requests with one field over its limit and checks both the answer and what the server
 * keeps. A request with a reply gets an error that names the field and its limit; a chat message,
 * which has none, is dropped and logged. The globals are created before the server and disposed
 * after it, so that they cover its whole life, and their lines hold what was logged.
 */
namespace Tarnvale.Tests.LocalServer.Sessions;

/// <summary>A text or list longer than its meaning allows is refused on arrival, before any service does work for it.</summary>
public sealed class BoundedFieldTests : IDisposable
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 characters: far over the limit of 256, and large enough to show
    /// in the size of the records file if it were stored.
    /// </summary>
    static readonly string LONG = new('x', 4 << 20);

    readonly SharedGlobals globals = new();
    readonly TestServer server = new();
    readonly TestClient mallory;

    public BoundedFieldTests() => mallory = server.login("mallory-key");

    public void Dispose()
    {
        server.Dispose();
        globals.Dispose();
    }

    public static TheoryData<ClientRequestDTO, string> overlongRequests => new()
    {
        {
            new ClientBuyStoreProductRequestDTO
            {
                product = new() { storeType = StoreType.GOOGLE_PLAY, storeProductId = "coins_1000", txId = LONG },
            },
            "ClientBuyStoreProductRequestDTO.product.txId holds more than 256 characters"
        },
        {
            new ClientLinkGoogleDTORequestDTO { googleUserId = LONG, googleAuthCode = "code", googleEmail = "m@x.test" },
            "ClientLinkGoogleDTORequestDTO.googleUserId holds more than 256 characters"
        },
        { new ClientSearchTVRequestDTO { name = " " + LONG }, "ClientSearchTVRequestDTO.name holds more than 256 characters" },
        { new ClientSearchNewFriendsRequestDTO { name = LONG }, "ClientSearchNewFriendsRequestDTO.name holds more than 256 characters" },
        { new ClientGetMapsRequestDTO { searchText = LONG }, "ClientGetMapsRequestDTO.searchText holds more than 256 characters" },
        {
            new ClientGetAvailableToBattleRequestDTO { ids = [.. Enumerable.Range(0, 10_001).Select(id => (long)id)] },
            "ClientGetAvailableToBattleRequestDTO.ids holds more than 10000 elements"
        },
    };

    /// <summary>
    /// The rows are built when the test runs instead of being listed at discovery, which spares the
    /// runner from handling texts of millions of characters there.
    /// </summary>
    [Theory, MemberData(nameof(overlongRequests), DisableDiscoveryEnumeration = true)]
    public void anOverlongRequestGetsAnErrorReplyAndLeavesTheRecordsAsTheyWere(ClientRequestDTO request, string error)
    {
        var records = Path.Combine(server.dataFolder, "records.db");
        var before = new FileInfo(records).Length;
        var coins = mallory.stored.balanceCoins;

        Assert.Equal(error, mallory.request<MessageErrorResponse>(request).error);

        Assert.Equal(coins, mallory.stored.balanceCoins);
        Assert.Empty(server.world.ledger.signInProofs);
        // The file is measured after the stop, because SQLite may keep recent writes in a log
        // beside it until the database is closed. It may grow by 256 << 10 = 262,144 bytes, far
        // less than one stored LONG.
        server.stop();
        Assert.InRange(new FileInfo(records).Length, 0, before + (256 << 10));
    }

    [Fact]
    public void anOverlongMessageIsDroppedOnceToldAndTheConnectionServesOn()
    {
        var bob = server.login("bob-key");
        bob.send(new ClientSubscribeChatChannelDTO { channel = ChatChannel.COMMON });
        bob.takeAll<ServerChatMessagesDTO>();

        // 1001 characters are one over the limit. Three such messages must leave one log line, not
        // three.
        for (var round = 0; round < 3; round++)
            mallory.send(new ClientChatDTO { message = new string('x', 1001), channel = ChatChannel.COMMON });
        mallory.send(new ClientChatDTO { message = "hello", channel = ChatChannel.COMMON });

        // Only the line of allowed length arrives, sent on the same connection after the dropped
        // ones.
        Assert.Equal(["hello"], bob.takeAll<ServerChatMessageDTO>().Select(push => push.message.message));
        Assert.Single(globals.lines, line => line.Contains("ClientChatDTO.message holds more than 1000 characters"));
        Assert.True(mallory.connection.isOpen);
    }
}
