namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>The owner's flag symbol on a unit, a building or a scaffold.</summary>
public sealed class BFFlagView : Component
{
    public SpriteRenderer sprite = null!;

    public void init(int flagSymbolId, int flagSymbolColorId)
    {
        sprite.sprite = Resources.instance.flagSymbols.values[flagSymbolId];
        sprite.color = Resources.instance.flagSymbolColors[flagSymbolColorId];
    }
}
