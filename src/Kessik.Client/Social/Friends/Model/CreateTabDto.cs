namespace Kessik.Client.Social.Friends;

/// <summary>The options of one build of a social or match TV list. Every caller makes a fresh one.</summary>
public class CreateTabDto
{
    /// <summary>Carried for callers that have it; every build fetches its lists.</summary>
    public SocialUsersDataStructure? AcceptedFriend { get; set; }

    /// <summary>A player whose row blinks once the build has finished.</summary>
    public int? BlinkUser { get; set; }

    /// <summary>The caller's end action: true after a build that succeeded, false after one that failed.</summary>
    public Action<bool>? CreateFriendTabEnded { get; set; }

    /// <summary>The match TV list kind, by its name.</summary>
    public string RizovTvApiType { get; set; } = "Random_Top";
}
