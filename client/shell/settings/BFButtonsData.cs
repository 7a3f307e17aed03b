namespace Tarnvale.Client.Shell.Settings;

/// <summary>The player's own layout of the battle HUD. The layout editor fills every field.</summary>
public sealed class BFButtonsData
{
    public BFButtonTransform army = null!;
    public BFButtonTransform workers = null!;
    public BFButtonTransform buildings = null!;
    public BFButtonTransform[] groups = null!;
    public BFButtonTransform[] abilities = null!;
    public BFButtonTransform[] units = null!;
    public BFButtonTransform xp = null!;
    public BFButtonTransform crystals = null!;
    public BFButtonTransform power = null!;
    public BFButtonTransform time = null!;
    public BFButtonTransform fps = null!;
    public BFButtonTransform ping = null!;
    public BFButtonTransform menu = null!;
    public BFButtonTransform map = null!;
}

/// <summary>One button's placement. The two alphas only travel in the file.</summary>
public sealed class BFButtonTransform
{
    /// <summary>The anchored position in the parent's rectangle.</summary>
    public Vector2 pos;
    public float scale = 1;
    public float alpha = 1;
    public float alpha2 = 1;

    public void apply(RectTransform button)
    {
        button.anchoredPosition = pos;
        button.setLocalScale(scale);
    }
}
