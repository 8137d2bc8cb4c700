/*
 * Turns a server page of private messages into chat lines and works out who the other player is.
 * Ids become culture-independent decimal text, so that they compare equal to the player's socket
 * id.
 */
using System.Globalization;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Chat;

/// <summary>A page of a private conversation, in the app's own lines, in the server's order (newest first).</summary>
public sealed class ChatHistoryModel
{
    public ChatHistoryModel(GetChatsResponse response, string? mySocketId)
    {
        totalDocs = response.TotalDocs;
        foreach (var row in response.getChats)
        {
            var senderId = row.sender.id.ToString(CultureInfo.InvariantCulture);
            // Only the first row names the opponent: for player "7", a row from 7 to 9 gives "9",
            // and so does one from 9 to 7. An empty page leaves the opponent unset.
            if (chatMessages.Count == 0)
            {
                var other = senderId != mySocketId ? row.sender : row.receiver;
                (opponent, opponentName, opponentProfileTheme) =
                    (other.id.ToString(CultureInfo.InvariantCulture), other.profile_name, other.profile_theme);
            }

            chatMessages.Add(new(
                row.id, row.message, ToLocal(row.client_sent_time),
                new(senderId, row.sender.profile_name, row.sender.avatar.current ?? "", -1, "", RoleList.Default),
                senderId == mySocketId, row.is_read));
        }
    }

    public string? opponent { get; set; }
    public List<SocketChatMessageModel> chatMessages { get; set; } = [];
    public string? opponentName { get; set; }
    public string? opponentProfileTheme { get; set; }
    public int totalDocs { get; set; }

    /// <summary>
    /// Converts only times marked as UTC; ToLocalTime would also shift an unspecified time, as if
    /// it were UTC.
    /// </summary>
    internal static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
}
