using System.Globalization;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// How a conversation's newest page, fetched from the server, is written into its record: lines that came live while the
/// page was on its way are newer than any on it, and stay after it; the rest of the record is what the page says.
/// </summary>
public static class NewestPage
{
    /// <summary>The page's lines, oldest first, then the record's lines newer than all of them; at most a page's worth.</summary>
    public static List<T> Merge<T>(IReadOnlyList<T> page, IEnumerable<T>? kept, out List<T> came) where T : SocketChatMessageModel
    {
        var newest = page.Count == 0 ? 0 : page.Max(line => Number(line.id));
        came = [.. (kept ?? []).Where(line => Number(line.id) > newest)];
        List<T> merged = [.. page, .. came];
        ChatManager.RemoveMessagesOutOfChunk(merged);
        return merged;
    }

    /// <summary>A line that another wrote and the player has not read.</summary>
    public static bool Unread(SocketChatMessageModel line) => !line.isRead && line.isMyMessage != true && line.id is not null;

    /// <summary>The ids of the lines that another wrote and the player has not read, in their order.</summary>
    public static List<string> UnreadIds(IEnumerable<SocketChatMessageModel> lines) =>
        [.. lines.Where(line => !line.isRead && line.isMyMessage != true).Select(line => line.id).OfType<string>()];

    /// <summary>A line's id as the server numbers it, in the order it stored them; 0 for one it has not numbered.</summary>
    public static long Number(string? id) =>
        long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
