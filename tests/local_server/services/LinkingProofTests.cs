/*
 * Checks who may look up, take over or renew the link between an outside user id and an account.
 * The helpers build lookup and link requests from a user id and a code, and the tests compare the
 * replies with the accounts stored on the server. Two clients with different device keys play the
 * owner and the newcomer.
 */
using System.Text;

namespace Tarnvale.Tests.LocalServer.Services;

/// <summary>Another process on the machine may name any user id: only the code of the identity's first link proves it.</summary>
public sealed class LinkingProofTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient ann;
    readonly TestClient bob;

    public LinkingProofTests() => (ann, bob) = (server.login("ann-key"), server.login("bob-key"));

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Read anew through the server's world on each use, so the count stays valid after a restart.
    /// </summary>
    int annsKeys => server.world.accounts[ann.id].keyHashes.Count;

    [Fact]
    public void aMadeUpCodeGetsAnErrorAndChangesNothingAlsoAfterARestart()
    {
        link(ann, "user-1", "ann-secret");
        var keys = annsKeys;
        for (var round = 0; round < 2; round++)
        {
            // The restart at the end of each round drops the connection, so the second round needs
            // a new login.
            var mallory = server.login("mallory-key");
            mallory.request<MessageErrorResponse>(lookUp("user-1", "made-up"));
            mallory.request<MessageErrorResponse>(linking("user-1", "made-up"));
            // The code differs from the right one only by a trailing space, so codes must match
            // exactly, without trimming.
            mallory.request<MessageErrorResponse>(linking("user-1", "ann-secret "));
            Assert.Equal((keys, "user-1"), (annsKeys, server.world.accounts[ann.id].state.googleUserId));
            Assert.False(mallory.stored.isLinked);
            server.restart();
        }
        // The server is stopped before its files are read, so that what it writes on closing is
        // searched too.
        server.stop();
        Assert.All(Directory.GetFiles(server.dataFolder, "*", SearchOption.AllDirectories), file =>
            Assert.DoesNotContain("ann-secret", Encoding.UTF8.GetString(File.ReadAllBytes(file))));
    }

    [Fact]
    public void theProvenIdentityGetsTheAccountAndTheDeviceThatLosesItIsToldAtOnce()
    {
        link(ann, "user-1", "ann-secret");
        var found = Assert.Single(bob.request<ServerAccountStatesResponseDTO>(lookUp("user-1", "ann-secret")).result);
        Assert.Equal(ann.id, found.id);
        // The lookup hands out a new key instead of revealing the one that ann's device uses.
        Assert.NotEqual("ann-key", found.privateKey);

        // Removes earlier messages, so the account state read below can only be the one caused by
        // bob's link.
        ann.inbox.Clear();
        Assert.Equal("user-1", link(bob, "user-1", "ann-secret").googleUserId);
        var told = ann.next<ServerAccountStateDTO>().data;
        Assert.Equal((ann.id, "", "ann-key"), (told.id, told.googleUserId, told.privateKey));
        Assert.False(ann.stored.isLinked);
        // The key from the lookup must still open the account after the link has been made.
        Assert.Equal(found.id, server.login(found.privateKey).id);
    }

    [Fact]
    public void anIdLinkedWithoutProofHandsOverNothingAndOnlyItsOwnAccountLinksItAgain()
    {
        // So an earlier version, which took any code, left every desktop's link.
        ann.stored.googleUserId = "test-user";
        var keys = annsKeys;
        // While the link has no proof, a lookup finds nothing but is no error; trying to link the
        // id is one.
        Assert.Empty(bob.request<ServerAccountStatesResponseDTO>(lookUp("test-user", "anything")).result);
        bob.request<MessageErrorResponse>(linking("test-user", "bob-secret"));
        Assert.Equal((keys, "test-user"), (annsKeys, ann.stored.googleUserId));
        Assert.False(bob.stored.isLinked);
        Assert.Empty(ann.inbox.OfType<ServerAccountStateDTO>());

        link(ann, "test-user", "ann-secret");
        // Once ann has linked with a code, a wrong code turns from an empty answer into an error.
        bob.request<MessageErrorResponse>(lookUp("test-user", "anything"));
        Assert.Equal(ann.id, Assert.Single(bob.request<ServerAccountStatesResponseDTO>(lookUp("test-user", "ann-secret")).result).id);
    }

    static ClientGetAccountByGoogleRequestDTO lookUp(string userId, string code) =>
        new() { googleUserId = userId, googleAuthCode = code };

    static ClientLinkGoogleDTORequestDTO linking(string userId, string code) =>
        new() { googleUserId = userId, googleAuthCode = code, googleEmail = "u@x.test" };

    static AccountState link(TestClient client, string userId, string code) =>
        client.request<ServerAccountStatesResponseDTO>(linking(userId, code)).result[0];
}
