/*
 * Pins messages to their type id and exact bytes, so a change that still survives a round trip
 * fails here. The constructor sets BinarySerializer up from MessageList before each case, and Wire
 * then encodes and decodes the members. The other tests cover a line that must not be readable and
 * the request id at the end of a reply.
 */
namespace Tarnvale.Tests.Shared.Protocol.Messages;

public class MessageTests
{
    public MessageTests() => BinarySerializer.init(MessageList.list);

    /// <summary>
    /// Numbers are little-endian and a list starts with a four-byte count, so ids [7, 9] become
    /// 02000000 07000000 09000000. A text starts with its length: "x" is 0178.
    /// </summary>
    public static TheoryData<object, byte, string> knownBytes => new()
    {
        { new MessageErrorResponse { error = "x", clientRequestId = 3 }, 0, "0178 03000000" },
        { new ClientGetMapRequestDTO { mapId = 5, clientRequestId = 3 }, 82, "0500000000000000 03000000" },
        { new ClientOpenWinChestRequestDTO { index = 1, clientRequestId = 7 }, 79, "01000000 07000000" },
        {
            new ClientCastDTO { bfObjectType = BFObjectType.MOVE, ids = [7, 9], position = new(1.5f, 2) },
            58, "16 02000000 07000000 09000000 00000000 0000C03F 00000040"
        },
        { new ClientCastDTO(), 58, "00 00000000 00000000 0000000000000000" },
        {
            new ClientAuthDTO { version = 151, userPrivateKey = "k", localIP = "1", platform = PlatformType.GOOGLE_PLAY },
            52, "97000000 016B 0131 00 02"
        },
        {
            new ClientSaveUnitGroupsButtonDTO { unitGroups = [Array.Empty<int>(), new List<int> { 4 }] },
            68, "02000000 00000000 01000000 04000000"
        },
        {
            new ClientAddBFOrderDTO { order = new() { battleMode = BattleMode.BOT, mapId = -1 } },
            54, "05 00 FFFFFFFFFFFFFFFF 00000000"
        },
        { new ClientGetShopStateRequestDTO { clientRequestId = 2 }, 77, "02000000" },
        { new ServerBFStartDTO(), 36, "" },
    };

    [Theory]
    [MemberData(nameof(knownBytes), DisableDiscoveryEnumeration = true)]
    public void aMessageHasItsKnownIdAndBytes(object message, byte typeId, string hex)
    {
        // The id is checked apart because the encoded bytes hold only the members:
        // ServerBFStartDTO has id 36 and no bytes.
        Assert.Equal(typeId, BinarySerializer.getTypeId(message.GetType()));
        Wire.assertBytes(hex, message);
    }

    [Fact]
    public void aChatLineOnNoChannelCannotBeRead()
    {
        // accountId, accountName, clanName, time, message, then channel 0, which names no channel.
        var line = Hex.bytes("0000000000000000 00 00 0000000000000000 00 00");
        var failure = Assert.Throws<Exception>(() => Wire.decode(line, typeof(ServerChatMessageDTO)));
        // Each record puts its own name before the inner failure, so the message reads from the
        // outermost record inwards.
        Assert.StartsWith("Can't read ServerChatMessageDTO Can't read ChatMessage Can't read ChatChannel ", failure.Message);
    }

    [Fact]
    public void aReplyEndsInItsRequestId()
    {
        var reply = new ServerOpenChestResponseDTO { accountState = new(), coins = 150, clientRequestId = 7 };
        // 150 is 0x96. Only the last eight bytes are compared, so the account state before them
        // may have any length.
        Assert.Equal(Hex.bytes("96000000 07000000"), Wire.encode(reply)[^8..]);
    }
}
