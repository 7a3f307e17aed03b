/*
 * Sends frames packed with empty lists, which are small on the wire but costly to read or to
 * describe in a log, and checks that only the sender's connection ends.
 */
namespace Tarnvale.Tests.LocalServer.Sessions;

public sealed class HostileFrameTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void aFrameOfManyEmptyGroupsBeforeLoggingInIsToldInABoundedLine()
    {
        var client = new TestClient(server);
        client.send(new ClientSaveUnitGroupsButtonDTO { unitGroups = [.. Enumerable.Repeat(Array.Empty<int>(), 2000)] });

        TestServer.waitUntil(() => !client.connection.isOpen);
        var failure = Assert.Single(server.takeFailures());
        // The failure describes the offending message, but writes out only the first 100 groups
        // and counts the rest: 2000 - 100 = 1900. Without that cut its length would grow with
        // whatever a peer sends.
        Assert.InRange(failure.Message.Length, 0, 17_000);
        Assert.EndsWith("… and 1900 more}}", failure.Message);
    }

    [Fact]
    public void aFrameOfMillionsOfEmptyGroupsAfterLoggingInFailsToReadAndClosesOnlyItsConnection()
    {
        var bystander = server.login("bystander");
        var vandal = server.login("vandal");
        // As many as the largest frame holds: each costs four bytes on the wire and an object of its own once read.
        var groups = (TcpConnection.MAX_FRAME_BYTES - 5) / sizeof(int);
        vandal.send(new ClientSaveUnitGroupsButtonDTO { unitGroups = [.. Enumerable.Repeat(Array.Empty<int>(), groups)] });

        TestServer.waitUntil(() => !vandal.connection.isOpen);
        // A reply here shows that the server still serves the others.
        bystander.request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO());
    }
}
