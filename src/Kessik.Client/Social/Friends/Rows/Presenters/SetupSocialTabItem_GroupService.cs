using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Groups;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Friends;

/// <summary>A group's row: its picture, name and last line, or an invitation's answers.</summary>
public sealed class SetupSocialTabItem_GroupService
    : SetupSocialTabItemAbstract<SetupSocialTabItem_GroupFields, Empty, SetupFriendTabItemDto, SetupSocialTabItemFields>
{
    private readonly SocialManager? socialManager = ServiceLocator.FindOrNull<SocialManager>();

    protected override void SetAvatar()
    {
        var id = dto.Item?.Avatar ?? "";
        fields.groupAvatar.Picture = dto.AssetManager?.GetAssetOfType<GroupAvatarAsset>(id)?.Sprite;
        fields.groupAvatar.Active = true;
        baseFields.avatar.Active = false;
    }

    protected override void SetupFirstPartComponents(SocialTabItemInfo row)
    {
        base.SetupFirstPartComponents(row);
        CommonGroupStep();
        fields.groupNameText.Text = row.Name;
        fields.name.Active = false;
        fields.level.Active = false;
        fields.groupNameAndComment.Active = true;
    }

    protected override void SetupSecondPartComponents(SocialTabItemInfo row)
    {
        CommonGroupStep();
        fields.name.Active = false;
        fields.groupNameText.Text = row.Name;
        // Levels show one lower than the server counts them, as on the group's chat and profile.
        fields.groupLevelText.Number = Math.Max(row.Level - 1, 0);
        GroupPageController.SetLastMessage(fields, row.LastMessage);
        fields.groupNameAndComment.Active = true;
    }

    protected override void EnableAcceptIgoreRequestBtn() => fields.acceptIgnoreRequest.Active = true;

    /// <summary>No step shows a group's state; a group row keeps its indicator as the template has it.</summary>
    protected override void SetStateColorAndText(SocialTabItemInfo row)
    {
        fields.groupState.Active = row.State != tabItemStateType.idle;
        var (text, index) = row.State switch
        {
            tabItemStateType.offline => ("آفلاین", 1),
            tabItemStateType.readyToPlay => ("آماده بازی", 0),
            tabItemStateType.inGame => ("در حال بازی", 2),
            _ => ((string?)null, -1),
        };
        if (text is null)
            return;
        fields.groupStateText.Text = text;
        fields.groupStateImage.Symbol = fields.stateSprite[index];
    }

    private void CommonGroupStep()
    {
        fields.GroupId = dto.GroupId;

        // The whole of the row is its button: an invitation opens the group's card, a group its chat.
        if (dto.ItemObject is { } item && !item.Children.Any(child => child is FriendTabItemBtn))
        {
            // Under the row's content, so that an invitation's own answers keep their taps.
            var press = new FriendTabItemBtn(baseFields, item, () => { }) { Group = fields, IsSilent = true };
            item.Add(press.Fill().Floating());
            press.SiblingIndex = 0;
        }

        fields.nameBack.Active = false;
        fields.frame.Active = false;
        fields.groupFrame.Active = true;
        _ = socialManager;
    }
}
