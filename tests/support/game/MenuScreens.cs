namespace Tarnvale.Tests.Support.Game;

/// <summary>How a player opens each screen and dialog of the menus from the title screen.</summary>
public static class MenuScreens
{
    /// <summary>The large chest is among them, so the account needs a second chest won.</summary>
    public static (string screen, Action open)[] of(TestGame game) =>
    [
        ("the title screen", () => { }),
        ("the choice of battle", () => game.tap("Battle")),
        ("the shop's looks", () => game.tap("Shop")),
        ("the shop's coins", () => game.tap("Shop").tap("ShopCoins")),
        ("the guide", () => game.tap("Guide")),
        ("the friends", () => game.tap("Friends")),
        ("the leaders", () => game.tap("Leaders")),
        ("the recorded battles", () => game.tap("TV")),
        ("the maps", () => game.gui.openMapsScreen()),
        ("the large chest", () => game.tap("Chest1")),
        ("the settings", () => game.tap("Settings")),
    ];
}
