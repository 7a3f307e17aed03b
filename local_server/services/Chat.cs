/*
 * Keeps recent chat lines in memory and sends new ones to the subscribed peers. Subscribing adds a
 * peer and channel to the shared set and answers with a backlog from the history; posting adds a
 * line to the history and sends it to that channel's subscribers. mayRead filters both paths, so
 * the backlog shows only what the peer could also have received live. News come from the server
 * alone.
 */
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>The chat. Its lines last until the server stops.</summary>
sealed class Chat : IService
{
    /// <summary>
    /// Counts the lines of all channels together, as they share one queue.
    /// </summary>
    const int HISTORY_LENGTH = 500;
    const int BACKLOG_LENGTH = 20;
    const int MAX_LINE_LENGTH = 500;
    const string NEWS_REFUSAL = "В новости писать нельзя. You can't post in the news.";

    static readonly AccountState HERALD = new() { name = "Tarnvale", flagSymbolColorId = FlagPalette.WHITE };

    static readonly string[] OPENING_LINES =
    [
        "Good game, everyone!",
        "Кто на дружеский бой? Добавляйтесь в друзья.",
        "A gate on the ramp buys you the time for tanks.",
        "Не забывайте про турели против вертолётов.",
        "Send me an invitation, I'm always up for a battle.",
    ];

    static readonly string[] NEWS_LINES =
    [
        "Это локальный сервер: за других игроков здесь играет бот, а покупки тестовые.",
        "This is a local server: the bot plays for the other players here, and purchases are only tests.",
    ];

    readonly ServerWorld world;
    readonly Queue<ChatMessage> history = new();
    /// <summary>
    /// Being a set, it keeps a repeated subscription from delivering each line twice.
    /// </summary>
    readonly HashSet<(Peer peer, ChatChannel channel)> subscriptions = [];

    public Chat(ServerWorld world)
    {
        // Must come first, because lineOf reads the clock through this field.
        this.world = world;
        // Zip pairs each line with a different generated player and stops at the shorter list, so
        // with three such players only three lines appear.
        foreach (var (text, author) in OPENING_LINES.Zip(world.accounts.generated))
            history.Enqueue(lineOf(author.state, ChatChannel.COMMON, text));
        foreach (var text in NEWS_LINES)
            history.Enqueue(lineOf(HERALD, ChatChannel.NEWS, text));
    }

    public void serve(Peer peer)
    {
        peer.on<ClientSubscribeChatChannelDTO>(message =>
        {
            subscriptions.Add((peer, message.channel));
            // Filtered before the last 20 are taken, so lines of other channels or from strangers
            // don't use up the backlog.
            var backlog = history.Where(line => line.channel == message.channel && mayRead(peer.account, line));
            peer.send(new ServerChatMessagesDTO { messages = [.. backlog.TakeLast(BACKLOG_LENGTH)] });
        });
        peer.on<ClientUnsubscribeChatChannelDTO>(message => subscriptions.Remove((peer, message.channel)));
        peer.on<ClientChatDTO>(message =>
        {
            // The refusal goes only to the sender and is not kept in the history.
            if (message.channel == ChatChannel.NEWS)
                peer.send(new ServerChatMessageDTO { message = lineOf(HERALD, ChatChannel.NEWS, NEWS_REFUSAL) });
            else
                post(peer.account, message.channel, message.message.Trim());
        });
    }

    public void onGone(Peer peer) => subscriptions.RemoveWhere(subscription => subscription.peer == peer);

    // There are no clans here, so the clan channel is that of all who have none.
    static bool mayRead(Account reader, ChatMessage line) =>
        line.channel != ChatChannel.FRIENDS || line.accountId == reader.id || reader.friends.Contains(line.accountId);

    /// <summary>
    /// Text that is empty after trimming and channels other than these three are dropped without an
    /// answer. The author sees his own line only through his subscription, like everyone else.
    /// </summary>
    void post(Account author, ChatChannel channel, string text)
    {
        if (text.Length == 0 || channel is not (ChatChannel.COMMON or ChatChannel.FRIENDS or ChatChannel.CLAN))
            return;
        // Longer text is cut, not refused: of 620 characters the first 500 remain.
        var line = lineOf(author.state, channel, text[..Math.Min(text.Length, MAX_LINE_LENGTH)]);
        history.Enqueue(line);
        // One line is added at a time, so removing one is enough: the 501st pushes out the oldest.
        if (history.Count > HISTORY_LENGTH)
            history.Dequeue();
        foreach (var (peer, _) in subscriptions.Where(entry => entry.channel == channel && mayRead(entry.peer.account, line)))
            peer.send(new ServerChatMessageDTO { message = line });
    }

    /// <summary>
    /// Copies the author's name and looks at the time of writing. The time counts milliseconds from
    /// the start of year 1, as DateTime ticks do, and not from the Unix epoch.
    /// </summary>
    ChatMessage lineOf(AccountState author, ChatChannel channel, string text) => new()
    {
        accountId = author.id,
        accountName = author.name,
        clanName = author.clanName,
        time = world.now.Ticks / TimeSpan.TicksPerMillisecond,
        message = text,
        channel = channel,
        avatarId = author.avatarId,
        avatarFrameId = author.avatarFrameId,
        flagSymbolId = author.flagSymbolId,
        flagSymbolColorId = author.flagSymbolColorId,
        flagColorId = author.flagColorId,
    };
}
