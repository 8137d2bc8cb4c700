using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Search;

/// <summary>The help button: what the search does, and the three kinds of group.</summary>
public static class GroupSearchToolTip
{
    public static void Execute() => Popups.OpenPopup<Popup_Guide>().Setup("", GroupStaticTexts.SearchInfoContent, GroupStaticTexts.Confirm);
}
