using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Profiles;

/// <summary>The player whose id its caller names; a new one for each call, so that nothing guards its taps.</summary>
public sealed class ShowProfile_BaseService : ShowProfile_ChatViewService<Empty, Empty, ShowProfileDto, Empty>
{
    protected override void SetUserID() => userId = dto?.UserId ?? -1;
}
