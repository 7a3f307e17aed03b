/*
 * Builds the chat screen, with the channels in the sidebar and the messages above the input line.
 * The screen is created first with message as the template for its rows, so each row's texts,
 * avatar and flag are reached through a ChatMessageView. Submitting the field and pressing the
 * send button both end in the screen's submit.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Chat;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Social;

/// <summary>The chat's channels and messages.</summary>
static class ChatLayout
{
    const int MAX_LINE_LENGTH = 500;

    public static ChatScreen build()
    {
        var screen = new ChatScreen { chatMessageTemplate = new(message) };
        // Focus stays in the field after a line is finished, so the player can go on typing the
        // next message.
        screen.inputField = inputField("WriteMessage", MAX_LINE_LENGTH).styled(field => field.keepsFocusOnDone = true);
        screen.inputField.onSubmit += _ => screen.submit();
        screen.inputField.onEndEdit += screen.onMessageInputEndEdit;
        screen.noMessagesLabel = emptyNote("NoMessages", Icon.CHAT);
        // Each channel's name completes a text key, so a new channel needs its own ChatChannel
        // text. The radio buttons follow the order of screen.channels.
        return page(screen, "Chat", withSidebar(
            [screen.channelListView = radioColumn(screen.channels.Select(channel => $"ChatChannel{channel}"))],
            panel(Gap.LARGE,
                screen.scrollRect = scrollView(screen.messageContainer = column(Gap.SMALL).transform)
                    .holding(screen.noMessagesLabel),
                row(Gap.SMALL, screen.inputField, button("SendMessage", screen.submit, Icon.SEND).high(Size.CONTROL)))));
    }

    static ChatMessageView message()
    {
        var view = new ChatMessageView();
        return row(Gap.NONE,
                view.avatar = avatar(Size.CONTROL),
                view.flag = flag(Size.CONTROL),
                column(Gap.NONE,
                        view.nameText = text(TextSize.SMALL).bold().tinted(Palette.SELECTION).verbatim(),
                        view.messageText = text().wrapped().verbatim())
                    .padded(Gap.SMALL, 0).grow())
            .aligned(Alignment.TOP_LEFT).padded(Gap.MEDIUM).on(Frames.ROW).asRootOf(view);
    }
}
