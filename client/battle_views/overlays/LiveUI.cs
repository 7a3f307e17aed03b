using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.BattleViews.Overlays;

/// <summary>The overlay that floats over a battle object. Its health bar shows only while the object is hurt.</summary>
public class LiveUI : Component
{
    public static readonly Color green = Color.GREEN;
    public static readonly Color yellow = ViewMath.YELLOW;
    public static readonly Color red = Color.RED;

    public Slider healthBar = null!;

    Image? fillRectImage;

    public virtual float healthPercent
    {
        get => healthBar.value;
        set
        {
            healthBar.value = value;
            healthBar.sceneObject.setActive(value < 1);
            fillRectImage ??= healthBar.fillRect!.sceneObject.getComponent<Image>()!;
            var color = value > 0.7f ? green : value > 0.3f ? yellow : red;
            // Health changes with every hit, and a colour that is written marks the bar to be painted again.
            if (Vector4.DistanceSquared(fillRectImage.color.toVector(), color.toVector()) >= 1e-10f)
                fillRectImage.color = color;
        }
    }

    /// <summary>Where whatever stands on the health bar begins.</summary>
    protected float barTop => healthBar.sceneObject.activeSelf ? healthBar.rectTransform.size.Y : 0;

    /// <param name="size">The health bar's width, in steps of 16 canvas units.</param>
    public virtual LiveUI init(int size)
    {
        var bar = healthBar.rectTransform;
        bar.sizeDelta = bar.sizeDelta with { X = size * 16 + 1.8f };
        healthBar.sceneObject.setActive(false);
        return this;
    }

    /// <summary>Puts the overlay where a new one stands, with the health bar full and coloured as a new one's.</summary>
    protected void resetBarAs(LiveUI fresh)
    {
        rectTransform.anchoredPosition = fresh.rectTransform.anchoredPosition;
        healthBar.value = fresh.healthBar.value;
        fillImageOf(this).color = fillImageOf(fresh).color;
    }

    static Image fillImageOf(LiveUI overlay) => overlay.healthBar.fillRect!.sceneObject.getComponent<Image>()!;

    /// <summary>Shows the first few marks and hides the rest.</summary>
    protected static void showMarks(Image[] marks, int count)
    {
        for (var i = 0; i < marks.Length; i++)
            marks[i].sceneObject.setActive(i < count);
    }

    /// <summary>A chevron for each level, all in the colour of the level reached.</summary>
    protected static void showRank(Image[] chevrons, Color[] colors, int level)
    {
        showMarks(chevrons, level);
        foreach (var chevron in chevrons)
            chevron.color = colors[Math.Clamp(level - 1, 0, colors.Length - 1)];
    }
}
