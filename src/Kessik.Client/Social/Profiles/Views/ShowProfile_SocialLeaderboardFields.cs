using Kessik.Client.Social.Leaderboards;

namespace Kessik.Client.Social.Profiles;

/// <summary>The row of standings whose player is opened.</summary>
public sealed class ShowProfile_SocialLeaderboardFields
{
    public required LeaderboardSingleRowController leaderboardSingleRowController { get; init; }
}
