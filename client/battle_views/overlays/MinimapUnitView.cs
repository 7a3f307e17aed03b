namespace Tarnvale.Client.BattleViews.Overlays;

/// <summary>An object's dot on the minimap, placed and sized in map cells.</summary>
public sealed class MinimapUnitView : Component
{
    public RawImage colorView = null!;

    public Color color { set => colorView.color = value; }
    public Vector2 size { set => colorView.rectTransform.sizeDelta = value; }
    public Vector2 position { set => colorView.rectTransform.anchoredPosition = value; }

    /// <summary>Takes the colour, size and place of a new dot.</summary>
    public void resetAs(MinimapUnitView fresh)
    {
        colorView.color = fresh.colorView.color;
        var (area, freshArea) = (colorView.rectTransform, fresh.colorView.rectTransform);
        (area.anchoredPosition, area.sizeDelta) = (freshArea.anchoredPosition, freshArea.sizeDelta);
    }
}
