using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Ranks the player among their friends again, on the social page's leaderboard tab.</summary>
public sealed class RefreshSocialData_LeaderboardService : ServiceAbstract<Empty, Empty, Empty, RefreshSocialDataFields>
{
    /// <summary>The social page's leaderboard tab, found the first time the button is pressed.</summary>
    private Leaderboards.CreateSocialLeaderboard? createSocialLeaderboard;

    protected override void Operation()
    {
        if (!createSocialLeaderboard.IsAlive())
            createSocialLeaderboard = Objects_Meta.SocialPageController?.socialLeaderboard;
        createSocialLeaderboard?.Execute();
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"The friends' ranking could not be refreshed: {exception.Message}");
}
