/*
 * Checks friendships, chat and account linking between clients of one server, each logged in with
 * a key of its own. Most requests are plain sends whose effect is seen in the other side's pushes;
 * the static helpers ask the server for its lists, so that both sides can be compared. Ann and bob
 * are created afresh for each test, and a third client logs in where an outsider is needed.
 */
namespace Tarnvale.Tests.LocalServer.Services;

public sealed class SocialTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient ann;
    readonly TestClient bob;

    public SocialTests() => (ann, bob) = (server.login("ann-key"), server.login("bob-key"));

    public void Dispose() => server.Dispose();

    [Fact]
    public void anInvitationBecomesAFriendshipAndEnds()
    {
        // The upper-case name still finds bob, so the search ignores case.
        Assert.Equal(bob.id, search(ann, bob.account.name.ToUpperInvariant())[0].id);
        ann.send(new ClientFriendInviteDTO { accountId = bob.id });
        Assert.Equal(ann.id, bob.next<ServerFriendInviteDTO>().state.id);
        Assert.Equal(1, bob.next<ServerAccountStateDTO>().data.inviteCount);
        Assert.Equal([bob.id], listsOf(ann).requestIds);
        Assert.Equal(ann.id, Assert.Single(listsOf(bob).invites).id);
        // An empty search lists candidates, without the asker herself and without those she has
        // already invited.
        Assert.DoesNotContain(search(ann, ""), found => found.id == bob.id || found.id == ann.id);

        // There is no separate message for accepting: an invitation in return makes the
        // friendship. It must come before the favourite mark, which needs a friend to be set on.
        bob.send(new ClientFriendInviteDTO { accountId = ann.id });
        ann.send(new ClientFriendSetFavoriteDTO { friendId = bob.id, isFavorite = true });
        Assert.Equal(bob.id, ann.next<ServerFriendInviteDTO>().state.id);
        Assert.True(Assert.Single(listsOf(ann).friends).isFavorite);
        // The mark belongs to the one who set it, so bob's list doesn't show it.
        Assert.False(Assert.Single(listsOf(bob).friends).isFavorite);
        Assert.Equal(0, bob.stored.inviteCount);

        // The message that rejects an invitation also ends a friendship, and does so in both
        // lists.
        bob.send(new ClientFriendRejectDTO { accountId = ann.id });
        Assert.Equal(bob.id, ann.next<ServerFriendRejectDTO>().state.id);
        Assert.Empty(listsOf(ann).friends.Concat(listsOf(bob).friends));
    }

    [Fact]
    public void aGeneratedPlayerAcceptsAtOnce()
    {
        // No client is logged in for account 7, so its acceptance can come only from the server.
        ann.send(new ClientFriendInviteDTO { accountId = 7 });
        Assert.Equal(7, ann.next<ServerFriendInviteDTO>().state.id);
        Assert.Equal(7, Assert.Single(listsOf(ann).friends).id);
    }

    [Fact]
    public void aLineReachesOnlyTheSubscribersWhoMayReadIt()
    {
        var stranger = server.login("stranger");
        ann.befriend(bob);
        // Ann posts without being subscribed. Both listeners subscribe before each line, so what
        // they miss is held back by the channel's rules and not by timing.
        foreach (var channel in new[] { ChatChannel.COMMON, ChatChannel.FRIENDS, ChatChannel.NEWS, ChatChannel.PRIVATE })
        {
            bob.send(new ClientSubscribeChatChannelDTO { channel = channel });
            stranger.send(new ClientSubscribeChatChannelDTO { channel = channel });
            ann.send(new ClientChatDTO { channel = channel, message = $"to {channel}" });
        }
        bob.send(new ClientUnsubscribeChatChannelDTO { channel = ChatChannel.COMMON });
        ann.send(new ClientChatDTO { channel = ChatChannel.COMMON, message = "later" });

        Assert.Equal(["to COMMON", "to FRIENDS"], bob.takeAll<ServerChatMessageDTO>().Select(push => push.message.message));
        Assert.Equal(["to COMMON", "later"], stranger.takeAll<ServerChatMessageDTO>().Select(push => push.message.message));
        Assert.Contains("can't post", Assert.Single(ann.takeAll<ServerChatMessageDTO>()).message.message);

        // Earlier subscriptions were also answered with a ServerChatMessagesDTO. Clearing them
        // makes the next one the answer to the subscription below.
        stranger.inbox.Clear();
        stranger.send(new ClientSubscribeChatChannelDTO { channel = ChatChannel.FRIENDS });
        // The history follows the same rule as live lines: ann's line to her friends is left out
        // for a stranger.
        Assert.Empty(stranger.next<ServerChatMessagesDTO>().messages);
        ann.send(new ClientSubscribeChatChannelDTO { channel = ChatChannel.COMMON });
        Assert.Equal("later", ann.next<ServerChatMessagesDTO>().messages[^1].message);
    }

    [Fact]
    public void linkingHandsAnAccountToAnotherDeviceWithAFurtherKey()
    {
        // An empty user id is an error, while a user id without a linked account gives an empty
        // list.
        bob.request<MessageErrorResponse>(new ClientGetAccountByGoogleRequestDTO { googleAuthCode = "code", googleUserId = "" });
        Assert.Empty(lookUp(bob));
        link(ann);

        var found = Assert.Single(lookUp(bob));
        Assert.NotEqual("ann-key", found.privateKey);
        Assert.Equal(ann.id, server.login(found.privateKey).id);
        // The further key doesn't replace the first one; both open ann's account.
        Assert.Equal(ann.id, server.login("ann-key").id);

        // A Google user belongs to one account at a time, so linking bob takes the link away from
        // ann.
        Assert.Equal("u@x.test", link(bob).googleEmail);
        Assert.False(ann.stored.isLinked);
        Assert.False(bob.request<ServerAccountStateResponseDTO>(new ClientUnlinkGoogleDTORequestDTO()).result.isLinked);
    }

    /// <summary>
    /// Uses the same Google user as link, so it finds the account that was linked last.
    /// </summary>
    static IList<AccountState> lookUp(TestClient client) => client.request<ServerAccountStatesResponseDTO>(
        new ClientGetAccountByGoogleRequestDTO { googleAuthCode = "code", googleUserId = "user" }).result;

    static AccountState link(TestClient client) => client.request<ServerAccountStatesResponseDTO>(
        new ClientLinkGoogleDTORequestDTO { googleAuthCode = "code", googleUserId = "user", googleEmail = "u@x.test" }).result[0];

    static AccountFriends listsOf(TestClient client) =>
        client.request<ServerAccountFriendsResponseDTO>(new ClientGetFriendsStateRequestDTO { accountId = client.id }).result;

    static IList<AccountPublicInfo> search(TestClient client, string name) =>
        client.request<ServerAccountPublicInfosResponseDTO>(new ClientSearchNewFriendsRequestDTO { name = name }).result;
}
