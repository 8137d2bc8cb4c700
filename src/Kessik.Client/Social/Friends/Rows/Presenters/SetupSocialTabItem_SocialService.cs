using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>A player's row: their avatar, and a friend's presence.</summary>
public sealed class SetupSocialTabItem_SocialService
    : SetupSocialTabItemAbstract<Empty, Empty, SetupFriendTabItemDto, SetupSocialTabItemFields>
{
    /// <summary>The name of the button that a request's or a suggested player's row is.</summary>
    public const string RowTap = "RowTap";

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

    /// <summary>The row's button lies under its face and its answers, which keep their own taps.</summary>
    protected override void SetupRowTap(SocialTabItemInfo row)
    {
        if (dto.ItemObject is not { } item || item.Children.Any(child => child.Name == RowTap))
            return;
        var fields = baseFields;
        var press = new KitButton(() => fields.OnItemClick?.Invoke(row.Avatar, item)) { IsSilent = true, Name = RowTap };
        item.Add(press.Fill().Floating());
        press.SiblingIndex = 1;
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
