/*
 * Sends the avatar and banner chosen in the group shop as one group update, then shows the answer
 * in the group chat and closes the shop popup. Operation reads the group id and builds the request
 * before the asynchronous Save starts, so the later steps keep to that group even if
 * LastOpenedGroup changes meanwhile. Operation raises the loading overlay, and Close or
 * HandleException lowers it.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class Save_GroupShopService : ServiceAbstract<Empty, Empty, SaveDto, Empty>
{
    /// <summary>
    /// Empty names and ids of 0 become null, so a part that was not chosen is sent without a value:
    /// Avatar "7" with id 0 gives Image "7" and a null ImageInventoryId.
    /// </summary>
    public static UpdateGroupRequestDto RequestOf(SaveDto save) => new()
    {
        GroupId = DataStore.Field<LastOpenedGroup>().value.ToString(CultureInfo.InvariantCulture),
        Image = string.IsNullOrEmpty(save.UpdateGroupDto.Avatar) ? null : save.UpdateGroupDto.Avatar,
        ImageInventoryId = save.UpdateGroupDto.AvatarInventoryId == 0 ? null : save.UpdateGroupDto.AvatarInventoryId,
        Banner = string.IsNullOrEmpty(save.UpdateGroupDto.Banner) ? null : save.UpdateGroupDto.Banner,
        BannerInventoryId = save.UpdateGroupDto.BannerInventoryId == 0 ? null : save.UpdateGroupDto.BannerInventoryId,
    };

    /// <summary>
    /// The group chat's header takes the saved look at once, and its service keeps it for the next opening. Only this group's
    /// chat: one of another group keeps its own look.
    /// </summary>
    public static void ShowInChat(int group, UpdateGroupDto saved)
    {
        var id = group.ToString(CultureInfo.InvariantCulture);
        var local = AssetManagerService.Local;
        if (CreateChatViewComponent.Open(Identifiers.ChatView.Group) is { } view && view.ChatId == id)
        {
            if (!string.IsNullOrEmpty(saved.Avatar))
                view.baseFields.avatarImage.Sprite = local.GetAssetOfType<GroupAvatarAsset>(saved.Avatar)?.Sprite;
            if (!string.IsNullOrEmpty(saved.Banner))
                view.baseFields.bannerImage.Sprite = local.GetAssetOfType<GroupBannerAsset>(saved.Banner)?.Sprite;
        }

        var chat = IOC_Social.CreateChatView.Group;
        // The cached chat is tested apart from the open view, so its names are updated even when
        // no view is open.
        if (chat.cacheData?.id != id)
            return;
        chat.avatar = string.IsNullOrEmpty(saved.Avatar) ? chat.avatar : saved.Avatar;
        chat.banner = string.IsNullOrEmpty(saved.Banner) ? chat.banner : saved.Banner;
        // Runs after both names are set, so the action finds the new avatar and banner together.
        chat.CachingDataAction?.Invoke();
    }

    protected override void Operation()
    {
        var group = DataStore.Field<LastOpenedGroup>().value;
        var request = RequestOf(dto);
        LoadingOverlay.Show();
        GroupScreens.RunFlow(() => Save(group, request), "to save the group's choice");
    }

    private static async Task Save(int group, UpdateGroupRequestDto request)
    {
        var answer = await GroupRequesters.UpdateGroup(request);
        if (answer is not null)
            ShowInChat(group, answer);
        // The popup closes with or without an answer; a null answer also brings the error toast.
        Close();
        if (answer is null)
            GroupShopToasts.Error();
    }

    private static void Close()
    {
        LoadingOverlay.Hide();
        Stage.Find<Popup_GroupShop>()?.Closing();
    }

    protected override void HandleException(Exception exception)
    {
        LoadingOverlay.Hide();
        GroupShopToasts.Error();
    }
}
