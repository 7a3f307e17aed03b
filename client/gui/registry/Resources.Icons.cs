using Tarnvale.Client.Battle;

namespace Tarnvale.Client.Gui.Registry;

/// <summary>Paints the picture of a unit or building in an owner's colour and light colour.</summary>
public delegate Sprite OwnedIconPainter(BFObjectType type, Color ownerColor, Color lightColor);

// The pictures of units and buildings in their owners' colours, as their models are painted in battle.
public sealed partial class Resources
{
    /// <summary>
    /// Colours of earlier battles are let go beyond this many, and repainted should they come back. A colour that a player
    /// of the running battle wears is never let go, as its pictures may be on screen: the cache may then hold more.
    /// </summary>
    const int OWNED_ICON_COLOURS = 8;

    /// <summary>Content fills it; without it every picture has the plain icon's colours.</summary>
    public OwnedIconPainter? ownedIconPainter;

    readonly Dictionary<(int flagColorId, int lightColorId), Dictionary<BFObjectType, Sprite>> ownedIcons = [];
    readonly LinkedList<(int flagColorId, int lightColorId)> ownedIconColours = [];

    /// <summary>
    /// A unit or building as its owner's objects look, each colour painted once. Orders, upgrades and the neutral player's
    /// objects have the plain icon.
    /// </summary>
    public Sprite getAbilityIcon(BFObjectType type, BFPlayerModel? owner)
    {
        if (owner?.accountInfo == null || ownedIconPainter == null || !templateByType.ContainsKey(type))
            return getAbilityIcon(type);
        var icons = ownedIconsOf((owner.flagColorId, owner.lightColorId));
        if (!icons.TryGetValue(type, out var icon))
            icons[type] = icon = ownedIconPainter(type, flagColors[owner.flagColorId], emissionColors[owner.lightColorId]);
        return icon;
    }

    Dictionary<BFObjectType, Sprite> ownedIconsOf((int, int) colours)
    {
        if (ownedIcons.TryGetValue(colours, out var icons))
        {
            ownedIconColours.Remove(colours);
            ownedIconColours.AddFirst(colours);
            return icons;
        }
        if (ownedIconColours.Count >= OWNED_ICON_COLOURS && leastRecentUnworn() is { } unworn)
        {
            foreach (var old in ownedIcons[unworn.Value].Values)
                old.texture.Dispose();
            ownedIcons.Remove(unworn.Value);
            ownedIconColours.Remove(unworn);
        }
        ownedIconColours.AddFirst(colours);
        return ownedIcons[colours] = [];
    }

    LinkedListNode<(int flagColorId, int lightColorId)>? leastRecentUnworn()
    {
        var players = GUIController.instance?.bf?.playerModels ?? [];
        var node = ownedIconColours.Last;
        while (node != null && Array.Exists(players, player => (player.flagColorId, player.lightColorId) == node.Value))
            node = node.Previous;
        return node;
    }
}
