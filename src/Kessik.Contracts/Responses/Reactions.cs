/*
 * Reports players' likes, dislikes, emotes, pings and stickers, with PlayerId naming the one who
 * reacted. Emotes and pings also name a receiver.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;

namespace GameRules.Application.Contract.Boundary.Output.Responses;

public class PlayerLikeResponse : Response
{
    public int PlayerId;
}

public class PlayerDislikeResponse : Response
{
    public int PlayerId;
}

public class PlayerEmoteResponse : Response
{
    /// <summary>
    /// Shares its name with its element type; inside this class the compiler tells the two apart by
    /// context.
    /// </summary>
    public List<EmoteRecordData> EmoteRecordData = [];
    public int PlayerId;
    public string? EmoteId;
    public string? EmoteName;
    public int ReceiverId;
}

public class PlayerPingResponse : Response
{
    public int PlayerId;
    public int ReceiverId;
    /// <summary>
    /// Reads as Accuse when unset, because that member is 0.
    /// </summary>
    public PingType PingType;
}

public class PlayerStickerResponse : Response
{
    public int PlayerId;
    public string? StickerId;
}

public class EmoteRecordData
{
    public int ReceiverId;
    public string? EmoteName;
}

public class PlayerProfile
{
    public string? Name;
    public string? AvatarId;
}

/// <summary>Not a response: no presenter takes it.</summary>
public class RorivaLetterResponse;
