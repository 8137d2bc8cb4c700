using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups.Rewards;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Presenters;

/// <summary>Social facades apart from those of <see cref="IOC_Social"/>, tied to no scene. No component uses them.</summary>
public static class IOC
{
    public static FacadeRefreshFriendTab RefreshFriendTab => field ??= new();
    public static FacadeReward Reward => field ??= new();

    public static void Reset() => typeof(IOC).EmptySlots();
}
