namespace GameRules.Application.Contract.Boundary.Input.Requests;

public class PlayerLikeRequest : Request;

// The wire spells this one with a capital L, its response with a small one.
public class PlayerDisLikeRequest : Request;

public class PlayerEmoteRequest : Request
{
    public string? EmoteName;
    public string? EmoteId;
    public int ReceiverId;
}

public class PlayerPingRequest : Request
{
    public int ReceiverId;
    public PingType PingType;
}

public enum PingType
{
    Accuse = 0,
    Vindicate = 1,
}

public class PlayerStickerRequest : Request
{
    public string? StickerId;
}

/// <summary>The speaker ends their turn early.</summary>
public class SkippingSpeakRequestModel : Request;
