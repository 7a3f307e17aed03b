using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.Battle;

// The numbers that fly up from objects.
public sealed partial class ClientBattlefield
{
    const float FLY_TEXT_TIME = 0.9f;
    const float FLY_TEXT_RISE = 120;
    const float FLY_TEXT_FADING_SHARE = 0.3f;

    const int MAX_HEALTH_TEXTS = 1000;

    static readonly Dictionary<int, string> HEALTH_TEXTS = [];

    // A large fight shows hundreds a second.
    readonly SceneObjectPool<Text> flyTextPool = new();
    readonly Dictionary<Text, FlyTextFlight> flyTextFlights = [];

    /// <summary>In health points; halves go to the even number.</summary>
    public static int getDeltaHealth(BFLiveObjectView unit, float newHealthPercent) =>
        (int)MathF.Round((newHealthPercent - unit.healthPercent) * unit.maxHealth);

    public void flyTextHealth(BFLiveObjectView unit, int health)
    {
        if (health < 0)
            createFlyText(unit, healthText(health), Color.RED);
        else if (health > 0 && !unit.isBuildInProgress)
            createFlyText(unit, healthText(health), Color.GREEN);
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
        var label = flyTextPool.instantiate(resources.flyText, unitUI);
        if (!flyTextFlights.TryGetValue(label, out var flight))
            flyTextFlights[label] = flight = new(this, label);
        label.text = text;
        label.color = color ?? resources.flyText.prototype.color;
        flight.origin = unit.uiPosition3;
        flight.fly(0);
        tweens.play(0f, 1f, FLY_TEXT_TIME, flight.fly, flight.land);
    }

    // The same few amounts of damage come again and again.
    static string healthText(int health)
    {
        if (HEALTH_TEXTS.TryGetValue(health, out var text))
            return text;
        text = health < 0 ? $"-{-health}" : $"+{health}";
        if (HEALTH_TEXTS.Count < MAX_HEALTH_TEXTS)
            HEALTH_TEXTS[health] = text;
        return text;
    }

    /// <summary>A pooled label's way up, whose calls are made once for all its flights.</summary>
    sealed class FlyTextFlight
    {
        public Vector3 origin;
        public readonly Action<float> fly;
        public readonly Action land;

        public FlyTextFlight(ClientBattlefield bf, Text label)
        {
            fly = progress =>
            {
                label.rectTransform.anchoredPosition = bf.worldPointToGUI(origin) + new Vector2(0, progress * FLY_TEXT_RISE);
                label.setAlpha(Math.Min((1 - progress) / FLY_TEXT_FADING_SHARE, 1));
            };
            land = () => bf.flyTextPool.destroy(label);
        }
    }
}
