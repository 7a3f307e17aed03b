namespace Tarnvale.Client.Gui.Localization;

/// <summary>Keeps something on its object in the current language.</summary>
public abstract class LocalizedComponent : Component
{
    protected override void awake()
    {
        LC.onChange += onChangeLocale;
        if (LC.instance != null)
            onChangeLocale();
    }

    protected override void onDestroy() => LC.onChange -= onChangeLocale;

    protected abstract void apply();

    void onChangeLocale()
    {
        // An earlier listener to the same switch may have destroyed this object.
        if (!isDestroyed)
            apply();
    }
}

/// <summary>Gives the label on its object the text of a key.</summary>
public sealed class TextLocale : LocalizedComponent
{
    public string key = "";

    /// <summary>Shows another key's text, now and in any language chosen later.</summary>
    public void setKey(string newKey)
    {
        key = newKey;
        apply();
    }

    protected override void apply() => sceneObject.getComponent<Text>()?.text = LC.t[key];
}

/// <summary>Gives the options of the dropdown on its object the texts of its keys, in order.</summary>
public sealed class DropdownLocale : LocalizedComponent
{
    public string[] keys = [];

    protected override void apply()
    {
        var dropdown = sceneObject.getComponent<Dropdown>()!;
        foreach (var (i, key) in keys.Index())
        {
            if (i < dropdown.options.Count)
                dropdown.options[i] = new(LC.t[key], dropdown.options[i].image);
            else
                dropdown.options.Add(new(LC.t[key]));
        }
        dropdown.refreshShownValue();
    }
}
