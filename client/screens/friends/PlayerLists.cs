/*
 * Supplies the friend screens with shared steps for sorting, searching and redrawing lists of
 * players, who are matched by id alone. sortedByName and without hand back their result, so the
 * caller has to store it, while showInPlace and removeItem act on the visible list itself.
 */
namespace Tarnvale.Client.Screens.Friends;

/// <summary>What the screens about friends do to their lists of players.</summary>
static class PlayerLists
{
    public const StringComparison ANY_CASE = StringComparison.InvariantCultureIgnoreCase;

    /// <summary>
    /// Compares the names in upper case, so "bert" comes between "Anna" and "Carl".
    /// </summary>
    public static AccountPublicInfo[] sortedByName(this IEnumerable<AccountPublicInfo> players) =>
        players.orderBy(player => player.name.ToUpperInvariant());

    public static bool holds(this IEnumerable<AccountPublicInfo> players, long id) => players.Any(player => player.id == id);

    public static List<AccountPublicInfo> without(this IEnumerable<AccountPublicInfo> players, long id) =>
        players.where(player => player.id != id);

    /// <summary>
    /// Reads the rows only when enumerated, and throws then if one is not an AccountPublicInfo.
    /// </summary>
    public static IEnumerable<AccountPublicInfo> players(this VerticalList list) => list.items.Cast<AccountPublicInfo>();

    /// <summary>Replaces the rows and stays scrolled where it was.</summary>
    public static void showInPlace(this VerticalList list, IEnumerable<AccountPublicInfo> players)
    {
        var position = list.contentPosition;
        list.dataSource = players;
        list.contentPosition = position;
    }

    public static void removeItem(this VerticalList list, long accountId) =>
        list.removeItemWhere<AccountPublicInfo>(player => player.id == accountId);
}
