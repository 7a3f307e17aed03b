namespace Tarnvale.Client.Gui.Localization;

public enum AchievementType
{
    WIN_ROW = 1,
    BATTLE_EVERY_DAY = 2,
    RATING = 3,
    FRIENDS = 4,
    MARINES = 5,
    TANKS = 6,
    LOSE_ROW = 8,
}

/// <summary>What one level of an achievement asks for and pays.</summary>
public sealed record AchievementLevel(int value, int price, SocialProductType currency);

/// <summary>One level of an achievement. Two are equal by type and level, whatever their configuration.</summary>
public sealed record Achievement(AchievementType achievmentType, int level)
{
    public AchievementLevel? levelConfig;

    public int value => levelConfig!.value;
    public int price => levelConfig!.price;
    public SocialProductType currency => levelConfig!.currency;
    public Achievement? parent => level == 0 ? null : new(achievmentType, level - 1);

    public bool Equals(Achievement? other) => other is not null && achievmentType == other.achievmentType && level == other.level;

    public override int GetHashCode() => HashCode.Combine(achievmentType, level);

    public override string ToString() => $"{achievmentType} {level}";
}
