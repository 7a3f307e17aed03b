using Tarnvale.Client.Screens.Friends;

namespace Tarnvale.Tests.Support.Game;

public sealed partial class TestGame
{
    /// <summary>Another person, who is online under that name.</summary>
    public TestClient meet(string name)
    {
        var other = server.login($"key of {name}");
        other.stored.name = name;
        return other;
    }

    /// <summary>Another person, who is online and the player's friend.</summary>
    public TestClient befriend(string name)
    {
        var friend = meet(name);
        session.sendFriendInvite(friend.id);
        settle();
        friend.send(new ClientFriendInviteDTO { accountId = account.id });
        settle();
        return friend;
    }

    public BFMapInfo mapFor(int playerCount) => server.server.maps.all.First(map => map.playerCount == playerCount);

    /// <summary>As if a map for that many players had been chosen.</summary>
    public FriendsBattleScreen openFriendlyBattle(int playerCount)
    {
        var map = resultOf(session.getMap(mapFor(playerCount).id, default));
        gui.startFlow(() => gui.openFriendsBattleScreen(map));
        return waitForScreen<FriendsBattleScreen>();
    }
}
