using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Social.Groups;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Friends;

public sealed class FacadeSetupSocialTabItem : FacadeAbstract<FacadeSetupSocialTabItem>
{
    public IService Social => Kept<SetupSocialTabItem_SocialService>();
    public IService Group => Kept<SetupSocialTabItem_GroupService>();
}

/// <summary>How a row fills itself from its data: a placeholder, a view-more row, or a player's or group's row.</summary>
public abstract class SetupSocialTabItemAbstract<TFields, TResponse, TComponentDto, TBaseField>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
    where TComponentDto : SetupFriendTabItemDto
    where TBaseField : SetupSocialTabItemFields
{
    /// <summary>The height of a placeholder row, which holds one line of text.</summary>
    public const float PlaceholderHeight = 96;

    protected override void Operation()
    {
        baseFields.friendTabItemType = dto.Type.ToString();
        (baseFields.UserId, baseFields.SiblingIndex, baseFields.Pinned) = (dto.UserId, dto.SiblingIndex, dto.Pinned);
        if (dto.Type is socialTabItemType.RequestEmpty or socialTabItemType.FriendEmpty or socialTabItemType.PlayMateEmpty
            or socialTabItemType.GroupsEmpty)
        {
            HidePlayer();
            baseFields.notRequestMessage.Text = dto.Type switch
            {
                socialTabItemType.FriendEmpty => "دوستی وجود ندارد",
                socialTabItemType.PlayMateEmpty => "پیشنهادی وجود ندارد",
                socialTabItemType.GroupsEmpty => "هنوز عضو گروهی نیستید",
                _ => "درخواستی وجود ندارد",
            };
            baseFields.notRequestMessage.Active = true;
            Transparent(PlaceholderHeight);
            return;
        }

        if (dto.ViewMoreBtn)
        {
            HidePlayer();
            baseFields.viewMore.Active = true;
            baseFields.onlineState.Active = false;
            Transparent(null);
            return;
        }

        var row = dto.Item ?? throw new InvalidOperationException("A row without data is neither a placeholder nor a view-more row.");
        baseFields.PinIcon.Active = dto.Type == socialTabItemType.Friend && dto.Pinned;
        baseFields.name.Text = row.Name;
        PlayerGoldenNameTheme.Apply(baseFields.name, row.ProfileTheme);
        SetAvatar();
        switch (dto.Type)
        {
            case socialTabItemType.Requests or socialTabItemType.GroupRequests:
                SetupFirstPartComponents(row);
                break;
            case socialTabItemType.Friend or socialTabItemType.Group:
                SetupSecondPartComponents(row);
                break;
        }
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"A social row could not be set up: {exception.Message}");

    protected abstract void SetAvatar();

    protected abstract void SetupSecondPartComponents(SocialTabItemInfo row);

    /// <summary>The answers of a request, each told which request it answers through its <c>requestId</c>.</summary>
    protected virtual void SetupFirstPartComponents(SocialTabItemInfo row)
    {
        EnableAcceptIgoreRequestBtn();
        foreach (var child in baseFields.acceptReject.Children)
        {
            foreach (var answer in child.Components.Cast<object>().Prepend(child))
            {
                if (answer.GetType().GetProperty("requestId") is { CanWrite: true } requestId)
                    requestId.SetValue(answer, row.Id);
            }
        }
    }

    protected abstract void EnableAcceptIgoreRequestBtn();

    protected abstract void SetStateColorAndText(SocialTabItemInfo row);

    private void HidePlayer()
    {
        baseFields.name.Active = false;
        baseFields.avatar.Active = false;
    }

    private void Transparent(float? height)
    {
        if ((dto.ItemObject?.Get<ListRow>() ?? dto.ItemObject?.Children.FirstOrDefault() as ListRow) is { } row)
        {
            row.IsPlain = true;
            if (height is { } tall)
                row.MinSize = new(0, tall);
        }
    }
}

/// <summary>A player's row: their avatar, and a friend's presence.</summary>
public sealed class SetupSocialTabItem_SocialService
    : SetupSocialTabItemAbstract<Empty, Empty, SetupFriendTabItemDto, SetupSocialTabItemFields>
{
    protected override void SetAvatar()
    {
        var id = dto.Item?.Avatar ?? "";
        var sprite = dto.AssetManager?.GetAssetOfType<AvatarAsset>(id)?.Sprite;
        baseFields.avatarController.Setup(id, sprite, true, baseFields.OnItemClick, dto.ItemObject);
    }

    protected override void SetupSecondPartComponents(SocialTabItemInfo row)
    {
        SetStateColorAndText(row);
        baseFields.onlineState.Active = true;

        // The whole of a friend's row takes a long press for its menu; a short tap opens the card, as the face does.
        if (dto.Type == socialTabItemType.Friend && dto.ItemObject is { } item && !item.Children.Any(child => child is FriendTabItemBtn))
        {
            // This row's own fields: the service sets up row after row, so its fields are the last row's by the time of a tap.
            var fields = baseFields;
            var press = new FriendTabItemBtn(fields, item, () => fields.OnItemClick?.Invoke(row.Avatar, item)) { IsSilent = true };
            item.Add(press.Fill().Floating());
            press.SiblingIndex = 1;
        }
    }

    /// <summary>A friend request's row answers it with its own buttons, made once for the row's request.</summary>
    protected override void EnableAcceptIgoreRequestBtn()
    {
        baseFields.acceptReject.Active = true;
        if (dto.Item is not { } request || baseFields.acceptReject.Children.Count > 0)
            return;
        baseFields.acceptReject.Add(new AcceptIgnoreSocialRequestBtn(request.Id, dto.ItemObject).Node);
    }

    protected override void SetStateColorAndText(SocialTabItemInfo row)
    {
        var (text, index) = row.State switch
        {
            tabItemStateType.online => ("آنلاین", 0),
            tabItemStateType.offline => ("آفلاین", 1),
            tabItemStateType.inGame => ("درحال بازی ...", 2),
            _ => ((string?)null, -1),
        };
        if (text is null)
            return;
        baseFields.stateText.Text = text;
        baseFields.onlineState.Show(text, baseFields.stateColor[index]);
        baseFields.onlineStateImage.Symbol = baseFields.stateSprite[index];
    }
}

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
