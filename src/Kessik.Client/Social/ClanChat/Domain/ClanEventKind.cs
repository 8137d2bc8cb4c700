namespace Brindlemoor.Features.Chat.Domain;

/// <summary>The clan events that show as chat lines, with the parameters their texts read.</summary>
public enum ClanEventKind
{
    /// <summary>"player_name".</summary>
    MemberJoined = 0,

    /// <summary>"player_name".</summary>
    MemberLeft = 1,

    /// <summary>"player_name".</summary>
    MemberKicked = 2,

    /// <summary>"player_name".</summary>
    TagRegistered = 3,

    /// <summary>"player_name", "days".</summary>
    TagExtended = 4,

    TagExpired = 5,

    TagCanceled = 6,

    /// <summary>"player_name".</summary>
    InfoEdited = 7,

    /// <summary>"player_name".</summary>
    BecameOfficer = 8,

    /// <summary>"player_name", "level".</summary>
    LevelReached = 9,

    /// <summary>"player_name".</summary>
    GameWon = 10,

    /// <summary>"player_name".</summary>
    SupporterRegistered = 11,

    /// <summary>"player_name".</summary>
    BecameLeader = 12,

    /// <summary>"player_name", "item_id".</summary>
    DonationRequested = 13,

    /// <summary>"player_name".</summary>
    BannerBought = 14,

    /// <summary>"message": a finished line, shown as it is. The server's clan events all arrive so.</summary>
    Unknown = 15,
}
