using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.Battle;

// The numbers that fly up from objects.
public sealed partial class ClientBattlefield
{
    const float FLY_TEXT_TIME = 0.9f;
    const float FLY_TEXT_RISE = 120;
    const float FLY_TEXT_FADING_SHARE = 0.3f;

    // A large fight shows hundreds a second.
    readonly SceneObjectPool<Text> flyTextPool = new();

    /// <summary>In health points; halves go to the even number.</summary>
    public static int getDeltaHealth(BFLiveObjectView unit, float newHealthPercent) =>
        (int)MathF.Round((newHealthPercent - unit.healthPercent) * unit.maxHealth);

    public void flyTextHealth(BFLiveObjectView unit, int health)
    {
        if (health < 0)
            createFlyText(unit, $"-{-health}", Color.RED);
        else if (health > 0 && !unit.isBuildInProgress)
            createFlyText(unit, $"+{health}", Color.GREEN);
    }

    /// <summary>Creations count only for their owner, so they are shown only over the player's own objects.</summary>
    public void flyTextXP(BFLiveObjectView unit, BFObjectType type, bool isCreation)
    {
        if (isCreation && !isFriend(unit))
            return;
        if (gameConfig.getExp(type, isCreation) is > 0 and var exp)
            createFlyText(unit, $"Xp +{exp}");
    }

    /// <summary>The text keeps to the point of the world where it began, whatever the object and the camera do.</summary>
    public void createFlyText(BFLiveObjectView unit, string text, Color? color = null)
    {
        if (!settings.isFlyTextEnable)
            return;
        var (label, origin) = (flyTextPool.instantiate(resources.flyText, unitUI), unit.uiPosition3);
        label.text = text;
        label.color = color ?? resources.flyText.prototype.color;
        fly(0);
        tweens.add(0f, 1f, FLY_TEXT_TIME, fly, () => flyTextPool.destroy(label));

        void fly(float progress)
        {
            label.rectTransform.anchoredPosition = worldPointToGUI(origin) + new Vector2(0, progress * FLY_TEXT_RISE);
            label.setAlpha(Math.Min((1 - progress) / FLY_TEXT_FADING_SHARE, 1));
        }
    }
}
