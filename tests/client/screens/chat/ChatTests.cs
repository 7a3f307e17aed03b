/*
 * Plays through the chat screen from the title screen of a whole test game, tapping texts and
 * pushing server messages. Results are read from what is visible, from the message rows and from
 * the messages the server received. The screen and lines helpers look up the current state at each
 * use, so they work only while the chat is open.
 */
using Tarnvale.Client.Screens.Chat;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Client.Screens.Chat;

public sealed class ChatTests
{
    static ChatScreen screen => (ChatScreen)GUIController.instance.currentScreen!;
    static IEnumerable<string?> lines => screen.getComponentsInChildren<ChatMessageView>().Select(line => line.messageText.text);

    [Fact]
    public void aLineGoesToTheChosenChannelAndComesBackAsItWasTyped()
    {
        using var game = TestGame.atTitleScreen();
        // The last tap sends an empty field, which must leave no message in the list checked
        // below.
        game.tap("Chat").tap("ChatChannelFRIENDS").assertSees("NoMessages").tap("SendMessage");

        // One line goes out by the key and one by the button. Seeing WriteMessage again means the
        // field was emptied, and the tags must appear as plain characters.
        game.tap("WriteMessage").type("<b>hi</b>").hit(Key.ENTER).type("again").tap("SendMessage");
        game.assertSees("<b>hi</b>", "again", "WriteMessage").assertHides("NoMessages").tap("Back");

        Assert.Equal(
            ["+COMMON", "-COMMON", "+FRIENDS", "FRIENDS: <b>hi</b>", "FRIENDS: again", "-FRIENDS"],
            game.server.received.Select(describe).OfType<string>());
    }

    [Fact]
    public void theLastTwentyLinesOfTheChannelAreKeptAndTheNewestIsInView()
    {
        using var game = TestGame.atTitleScreen();
        game.tap("Chat").push(numbered(1, 30, ChatChannel.COMMON), numbered(90, 3, ChatChannel.NEWS));
        // The three news lines belong to another channel and are left out, so the last twenty of 1
        // to 30 are 11 to 30.
        Assert.Equal(Enumerable.Range(11, 20).Select(number => $"line {number}"), lines);

        game.push(numbered(31, 5, ChatChannel.COMMON)).assertSees("line 35").assertHides("line 16");
        Assert.Equal(Enumerable.Range(16, 20).Select(number => $"line {number}"), lines);
    }

    [Fact]
    public void theScreenRisesAboveTheKeyboardOnlyWhileALineIsWritten()
    {
        using var game = TestGame.atTitleScreen();
        game.tap("Chat");
        Keyboard.reportHeight(200);
        Assert.Equal(0, screen.rectTransform.anchoredPosition.Y);

        var field = TestGame.centerOf(screen.inputField);
        game.tap("WriteMessage");
        Keyboard.reportHeight(200);
        Assert.Equal(field.Y + 200, TestGame.centerOf(screen.inputField).Y, tolerance: 0.1f);

        // The keyboard height is still reported as 200 here, so it is the end of editing that
        // lowers the screen.
        game.hit(Key.ESCAPE);
        Assert.Equal(0, screen.rectTransform.anchoredPosition.Y);
    }

    static ServerChatMessagesDTO numbered(int first, int count, ChatChannel channel) => new()
    {
        messages = ListExtensions.range(first, count).select(i => new ChatMessage { message = $"line {i}", channel = channel }),
    };

    /// <summary>
    /// Gives null for other kinds of message, which OfType then drops from the comparison.
    /// </summary>
    static string? describe(ClientDTO message) => message switch
    {
        ClientSubscribeChatChannelDTO subscription => $"+{subscription.channel}",
        ClientUnsubscribeChatChannelDTO end => $"-{end.channel}",
        ClientChatDTO line => $"{line.channel}: {line.message}",
        _ => null,
    };
}
