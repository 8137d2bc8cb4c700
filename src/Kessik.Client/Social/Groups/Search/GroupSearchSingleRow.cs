using System.Globalization;
using Features.LayerThree.Group;
using Kessik.Client.Content;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Search;

/// <summary>One group found: name, id, members against places, who may join, avatar. A tap opens its profile.</summary>
public sealed class GroupSearchSingleRow : KitButton
{
    public GroupSearchSingleRow()
    {
        var row = new ListRow(new Stack { groupAvatar.Sized(Extent.Large) }, "", new Row(Gap.Medium)
        {
            id, new Row(Gap.Tiny) { new Icon(Glyph.Group, Extent.Tiny, Tone.Quiet), memberCount }, groupTypeText,
        });
        this.FillWidth().Add(row);
        Clicked += Execute;
    }

    public Caption id { get; } = new();

    /// <summary>"places / members", read right to left as the rest of the row is: the members come first.</summary>
    public Caption memberCount { get; } = new() { Direction = TextDirection.RightToLeft };

    public Caption groupTypeText { get; } = new();

    public Image groupAvatar { get; } = new();

    public string groupName => FindAll<ListRow>().First().Title;

    public GroupResponse searchGroupDto { get; private set; } = new();

    public void Setup(GroupResponse group)
    {
        searchGroupDto = group;
        FindAll<ListRow>().First().Title = group.Name ?? "";
        id.Text = Persian.Code(GroupCode.Of(group.Id));
        memberCount.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", Persian.Digits(group.Capacity), Persian.Digits(group.MembersCount));
        (string Text, Color Color)? type = group.JoinMemberState switch
        {
            "open" => (GroupSearchTexts.Open, Settings.GroupSettingTypeOption.ColourOf(GroupAccessibilityType.open)),
            "close" => (GroupSearchTexts.Close, Settings.GroupSettingTypeOption.ColourOf(GroupAccessibilityType.close)),
            "request_only" => (GroupSearchTexts.RequestOnly, Settings.GroupSettingTypeOption.ColourOf(GroupAccessibilityType.request_only)),
            _ => null,
        };
        if (type is { } shown)
            (groupTypeText.Text, groupTypeText.Color) = shown;
        groupAvatar.Sprite = ShippedGroupArt.Avatar(group.Image);
    }

    /// <summary>Opens the group's profile, once the player's own groups are known.</summary>
    public void Execute() => RunFlow(() => Open(searchGroupDto.Id), "to open a found group");

    private static async Task Open(int groupId)
    {
        OpenGroup = groupId;
        LoadingOverlay.Show();
        var mine = await GroupRequesters.MyGroups();
        LoadingOverlay.Hide();
        if (mine is null)
            Toast(ToastKey.DataFetchError);
        else
            Popups.OpenPopup<Popup_GroupProfile>();
    }
}
