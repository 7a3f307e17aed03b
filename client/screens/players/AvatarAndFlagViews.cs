/*
 * Turns the ids stored in an account into the sprites and colours of Resources, for a player's
 * picture and flag. In both views the overloads for AccountPublicInfo and AccountState only pick
 * out the ids and hand them to the overload that draws.
 */
namespace Tarnvale.Client.Screens.Players;

/// <summary>A player's picture.</summary>
public sealed class AvatarView : Component
{
    public Image avatar = null!;
    public Image frame = null!;

    public void init(int avatarId)
    {
        // A view that is already destroyed is left alone. On a live one, an id whose entry is null
        // throws with the id in the message, rather than leaving the picture blank.
        if (!isDestroyed)
            avatar.sprite = Resources.instance.avatars[avatarId] ?? throw new Exception("sprite is null avatarId = " + avatarId);
    }

    public void init(AccountPublicInfo state) => init(state.avatarId);

    public void init(AccountState state) => init(state.avatarId);
}

/// <summary>A player's flag: a symbol in its colour on a base colour.</summary>
public sealed class FlagView : Component
{
    public Image icon = null!;
    public Image frame = null!;
    public Image color = null!;

    public void init(int flagSymbolId, int flagSymbolColorId, int flagColorId)
    {
        var resources = Resources.instance;
        // Each id is an index into its own table and must be within that table's range.
        icon.sprite = resources.flagSymbols.values[flagSymbolId];
        icon.color = resources.flagSymbolColors[flagSymbolColorId];
        color.color = resources.flagColors[flagColorId];
    }

    public void init(AccountPublicInfo state) => init(state.flagSymbolId, state.flagSymbolColorId, state.flagColorId);

    public void init(AccountState state) => init(state.flagSymbolId, state.flagSymbolColorId, state.flagColorId);
}
