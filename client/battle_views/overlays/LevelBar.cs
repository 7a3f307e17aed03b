namespace Tarnvale.Client.BattleViews.Overlays;

/// <summary>Marks a bar that shows an object's level. No template has one: the overlays show levels as chevrons.</summary>
public sealed class LevelBar : Component;
