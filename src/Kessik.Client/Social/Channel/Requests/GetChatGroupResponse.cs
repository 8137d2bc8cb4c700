namespace Kessik.Client.Social.Socket.Requests;

// The records of the social channel's player groups. Each member is named as its key on the wire, capitals and all.

/// <summary>"get_chat__group": a group message to the player.</summary>
public sealed class GetChatGroupResponse : ChatGroupRsponse;
