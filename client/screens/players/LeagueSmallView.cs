namespace Tarnvale.Client.Screens.Players;

/// <summary>The small league badge: its family's picture and metal, and the league's number within the family.</summary>
public sealed class LeagueSmallView : Component
{
    /// <summary>By league family, bronze first.</summary>
    public static readonly Color[] METALS =
    [
        new(0.91f, 0.47f, 0.02f), new(0.8f, 0.8f, 0.8f), new(0.8f, 0.8f, 0),
        new(0.9f, 0.9f, 1), new(0.8f, 0.8f, 1), new(0.7f, 0.7f, 1),
    ];

    public Sprite[] icons = null!;
    public Text indexText = null!;
    public Image icon = null!;
    public Shine shinyEffect = null!;

    public void initRating(float rating) => initLeague(GUIController.instance.gameConfig.getUserLeague(rating));

    public void initLeague(int userLeague)
    {
        var type = Seasons.leagueToType(userLeague);
        icon.sprite = icons[type];
        icon.color = METALS[type];
        shinyEffect.enabled = type > 0;
        indexText.text = $"{Seasons.leagueToIndex(userLeague)}";
    }
}

/// <summary>Lets its object's graphic flash briefly every few seconds.</summary>
public sealed class Shine : Component
{
    const float PERIOD = 3;
    const float FLASH = 0.7f;

    protected override void update() => brighten(0.45f * MathF.Sin(MathF.PI * Math.Min(Time.unscaledTime % PERIOD / FLASH, 1)));

    protected override void onDisable() => brighten(0);

    void brighten(float amount) => getComponent<Graphic>()!.tint = Color.WHITE.shaded(1 + amount);
}
