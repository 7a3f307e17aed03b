namespace Tarnvale.Client.Shell.Settings;

/// <summary>The player's own layout of the battle HUD. The editor fills every field, but a file may lack some.</summary>
public sealed class BFButtonsData
{
    public BFButtonTransform? army;
    public BFButtonTransform? workers;
    public BFButtonTransform? buildings;
    public BFButtonTransform?[]? groups;
    public BFButtonTransform?[]? abilities;
    public BFButtonTransform?[]? units;
    public BFButtonTransform? xp;
    public BFButtonTransform? crystals;
    public BFButtonTransform? power;
    public BFButtonTransform? time;
    public BFButtonTransform? fps;
    public BFButtonTransform? ping;
    public BFButtonTransform? menu;
    public BFButtonTransform? map;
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
