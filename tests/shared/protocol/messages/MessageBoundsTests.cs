/*
 * Checks MessageBounds.overstep, which answers null for a message within its bounds and otherwise
 * a sentence naming the member and its limit. Each row of messages pairs a message with the
 * expected answer, and the theory compares the two. The second test picks the client's classes out
 * of MessageList and runs the same check on bare instances, whose nested records filled creates
 * first.
 */
namespace Tarnvale.Tests.Shared.Protocol.Messages;

public class MessageBoundsTests
{
    /// <summary>
    /// 'я' is one character but two bytes in UTF-8, so text(500) takes 1000 bytes while the bounds
    /// count characters.
    /// </summary>
    static string text(int length) => new('я', length);

    /// <summary>
    /// ids(0) is empty, which lets a row of 21 such lists break the limit on the outer list alone.
    /// </summary>
    static int[] ids(int count) => [.. Enumerable.Range(1, count)];

    /// <summary>Messages as the client makes them at its longest, and ones a little longer, with what is said of them.</summary>
    public static TheoryData<ClientDTO, string?> messages => new()
    {
        {
            new ClientAuthDTO
            {
                // Twenty bytes give 40 hex digits, and this address has the 15 characters of
                // IPv4's longest dotted form.
                userPrivateKey = Convert.ToHexStringLower(new byte[20]), localIP = "255.255.255.255",
                refererUrl = "utm_source=google-play&utm_medium=organic&utm_campaign=" + text(200),
            },
            null
        },
        { new ClientChatDTO { message = text(500) }, null },
        { new ClientChangeNameRequestDTO { name = text(16) }, null },
        { new ClientSearchTVRequestDTO { name = text(64) }, null },
        { new ClientSaveUnitGroupsButtonDTO { unitGroups = [.. Enumerable.Repeat(ids(300), 10)] }, null },
        {
            new ClientBuyStoreProductRequestDTO
            {
                product = new() { storeProductId = "coins_1000", currency = "RUB", txId = "GPA.3372-1234-5678-91011", token = text(700) },
            },
            null
        },
        { new ClientAddBFOrderDTO { order = new() { accountIds = [1, 2, 3, 4] } }, null },
        { new ClientChatDTO { message = text(1001) }, "ClientChatDTO.message holds more than 1000 characters" },
        { new ClientSearchTVRequestDTO { name = " " + text(256) }, "ClientSearchTVRequestDTO.name holds more than 256 characters" },
        {
            new ClientBuyStoreProductRequestDTO { product = new() { txId = text(4 << 20) } },
            "ClientBuyStoreProductRequestDTO.product.txId holds more than 256 characters"
        },
        {
            new ClientLinkGoogleDTORequestDTO { googleUserId = text(257) },
            "ClientLinkGoogleDTORequestDTO.googleUserId holds more than 256 characters"
        },
        { new ClientCastDTO { ids = ids(1001) }, "ClientCastDTO.ids holds more than 1000 elements" },
        {
            new ClientSaveUnitGroupsButtonDTO { unitGroups = [ids(1), ids(1001)] },
            "ClientSaveUnitGroupsButtonDTO.unitGroups holds more than 1000 elements"
        },
        {
            new ClientSaveUnitGroupsButtonDTO { unitGroups = [.. Enumerable.Repeat(ids(0), 21)] },
            "ClientSaveUnitGroupsButtonDTO.unitGroups holds more than 20 elements"
        },
        {
            new ClientAddBFOrderDTO { order = new() { accountIds = [.. Enumerable.Range(0, 9).Select(id => (long)id)] } },
            "ClientAddBFOrderDTO.order.accountIds holds more than 8 elements"
        },
    };

    [Theory, MemberData(nameof(messages), DisableDiscoveryEnumeration = true)]
    public void aMessageOfTheClientFitsAndALongerOneIsToldByItsMember(ClientDTO message, string? overstep) =>
        Assert.Equal(overstep, MessageBounds.overstep(message));

    [Fact]
    public void everyTextAndListThatAClientSendsDeclaresItsBound()
    {
        var sent = MessageList.list.Where(type => type.IsAssignableTo(typeof(ClientDTO))).ToList();
        // Assert.All passes on an empty list, so the exact count keeps a broken filter from going
        // unnoticed. It changes with each client message added to or removed from MessageList.
        Assert.Equal(38, sent.Count);
        // A record within a message is looked into only when it is there.
        Assert.All(sent, type => Assert.Null(MessageBounds.overstep(filled(Activator.CreateInstance(type)!))));
    }

    /// <summary>
    /// Fills the record in place and returns it. A record class with a null member of its own class
    /// would recurse without end.
    /// </summary>
    static object filled(object record)
    {
        foreach (var field in BinarySerializer.getFields(record.GetType()))
        {
            // Strings, arrays and interfaces have no public parameterless constructor, so they
            // stay null. A member that already has a value is not entered.
            if (field.getValue(record) == null && field.fieldType.GetConstructor(Type.EmptyTypes) != null)
                field.setValue(record, filled(Activator.CreateInstance(field.fieldType)!));
        }
        return record;
    }
}
