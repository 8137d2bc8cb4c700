/*
 * Turns a server page of group messages into group lines, each with its kind, its sender and
 * whether the player wrote it. The group's id, name and avatar come from the caller and are
 * repeated on each line.
 */
using System.Globalization;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Chat;

/// <summary>A page of a group's history, in the app's own lines, in the server's order (newest first).</summary>
public sealed class ChatHistoryModelGroup
{
    public ChatHistoryModelGroup(
        string? groupId, string? groupName, string? groupAvatar, RetrieveGroupChatListResponse response, string? mySocketId)
    {
        (GroupId, GroupName) = (groupId, groupName);
        foreach (var row in response.getChats)
        {
            var senderId = row.sender.id.ToString(CultureInfo.InvariantCulture);
            // The server's named kinds win over the text; only a row of another kind is tested for
            // the sticker prefix, and the rest are plain chat.
            var type = row.type switch
            {
                "system" => messageType.System,
                "donation" => messageType.Donation,
                "level_up" => messageType.LevelUp,
                _ when SocketGroupMessageModel.IsSticker(row.message) => messageType.Sticker,
                _ => messageType.Chat,
            };
            // Only a donation reads its picture from the row's config. The initializer runs after
            // the constructor, so this kind replaces the one the constructor took from the text.
            chatMessages.Add(new(
                groupId, groupName, groupAvatar, row.id, row.message, ChatHistoryModel.ToLocal(row.client_sent_time),
                new(senderId, row.sender.profile_name, row.sender.avatar.current ?? "", -1, "", RoleList.Default),
                senderId == mySocketId, false, type == messageType.Donation ? row.config.image : null)
            {
                Type = type,
            });
        }
    }

    public string? GroupId { get; set; }
    public string? GroupName { get; set; }
    public int TotalDocs { get; set; }
    public List<SocketGroupMessageModel> chatMessages { get; set; } = [];
}
