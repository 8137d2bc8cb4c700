using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Profiles;

/// <summary>A player of a row of standings, as from a chat.</summary>
public sealed class ShowProfile_SocialLeaderboardService : ShowProfile_ChatViewService<ShowProfile_SocialLeaderboardFields, Empty, Empty, Empty>
{
    protected override void SetUserID() => userId = fields.leaderboardSingleRowController.UserId;
}
