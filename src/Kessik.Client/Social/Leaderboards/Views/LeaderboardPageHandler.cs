using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>One kind's tab.</summary>
/// <summary>
/// Holds the page's tab views and its supporters' tab. The page sets its tabs up itself, so the set-up that takes them
/// changes nothing.
/// </summary>
public sealed class LeaderboardPageHandler
{
    public List<LeaderboardTabController> leaderboardsTabController { get; } = [];

    public SupporterTabView? supporterTab { get; private set; }

    public void Setup(List<LeaderboardTabController> leaderboardsTabController, SupporterTabView? supporterTab)
    {
    }
}
