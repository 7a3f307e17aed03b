/*
 * Opens screens whose replies the test server holds back, and photographs each while it is still
 * waiting. Both tests follow the same path: start at the title screen in a window, hold the
 * request types, tap to a screen, advance briefly and take the picture. Nothing is asserted, so a
 * wrong look shows only to someone who views the pictures.
 */
namespace Tarnvale.Tests.Window.Pictures;

/// <summary>A screen whose reply keeps it waiting, to be looked at.</summary>
public sealed class WaitingPictureTests
{
    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1600, 900)]
    [InlineData("ru", 1200, 900)]
    public void aScreenWaitingForItsReplyShowsItsHeaderAndThatItLoads(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height, hasWindow = true });
        // The hold comes before the tap that opens the screen, so that no reply can arrive ahead
        // of the picture.
        game.server.hold<ClientGetShopStateRequestDTO>();
        game.server.hold<ClientGetFriendsStateRequestDTO>();
        string named(string screen) => Artifacts.sized($"waiting-{screen}", language, width, height);

        game.tap("Shop").advance(1).screenshot(named("shop")).tap("Back");
        game.tap("Profile").advance(1).screenshot(named("profile"));
    }

    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1200, 900)]
    public void aListWaitingForItsRowsShowsThatItLoads(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height, hasWindow = true });
        game.server.hold<ClientSearchTVRequestDTO>();
        game.server.hold<ClientGetFriendsStateRequestDTO>();
        game.server.hold<ClientGetMapsRequestDTO>();
        string named(string screen) => Artifacts.sized($"waiting-{screen}", language, width, height);

        game.tap("TV").advance(1).screenshot(named("tv")).tap("Back");
        game.tap("Friends").advance(1).screenshot(named("friends")).tap("Back");
        // The maps lie two taps deep, and as the last screen they need no way back.
        game.tap("Battle").tap("Friends").advance(1).screenshot(named("maps"));
    }
}
