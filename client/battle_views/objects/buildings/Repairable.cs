namespace Tarnvale.Client.BattleViews.Objects.Buildings;

/// <summary>How far a repair has come. The server reports repairs as changes of health, so no battle fills one.</summary>
public sealed class Repairable
{
    public float healthPercent { get; set; }
}
