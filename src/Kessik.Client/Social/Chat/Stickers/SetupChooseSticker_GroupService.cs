using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Content.Stickers;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// Lists the player's stickers, then marks those that the open group owns as usable. The marks go on copies: the player's
/// own stickers, as the inventory keeps them, stay as they are.
/// </summary>
public sealed class SetupChooseSticker_GroupService
    : ServiceAbstract<SetupChooseSticker_GroupFields, Empty, Empty, SetupChooseStickerFields>
{
    /// <summary>What the names of the group's sticker items hold: still stickers, and moving ones.</summary>
    public static readonly string[] StickerWords = ["sticker", "spine"];

    public List<StickerAsset> stickerAssets { get; private set; } = [];

    private static InventoryStickerContainer Container =>
        ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer ?? new InventoryStickerContainer();

    protected override void Operation()
    {
        LoadingOverlay.Show();
        stickerAssets = [.. Container.GetStickers().Select(Copy)];
        if (ServiceLocator.FindOrNull<GroupServerManager>() is null)
        {
            LoadingOverlay.Hide();
            return;
        }

        var groupId = DataStore.Field<LastOpenedGroup>().value;
        CalledBack.Flow(() => MarkOwned(groupId));
    }

    /// <summary>The open group's inventory, and its stickers marked; when it does not come, the player's own stay as they are.</summary>
    private async Task MarkOwned(int groupId)
    {
        var retrieved = await GroupRequesters.RetrieveGroup(groupId);
        if (retrieved.Answer is not { } group)
        {
            Log.Warning($"The group's stickers did not come: {SocialServerManager.Explain(retrieved.Failure)}");
            LoadingOverlay.Hide();
            return;
        }

        await OnSucceed(group);
    }

    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();

    /// <summary>Marks the group's stickers usable, then makes the items one after another, in the list's order.</summary>
    public async Task OnSucceed(GroupResponse response)
    {
        foreach (var item in response.Inventory)
        {
            var name = item.Type.Name ?? "";
            if (!StickerWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
                continue;
            if (FindSticker(name) is not { } found)
                continue;
            var owned = Copy(found);
            owned.IsOwned = true;
            var index = stickerAssets.FindIndex(sticker => sticker.AssetId == owned.AssetId);
            if (index >= 0)
                stickerAssets[index] = owned;
            else
                stickerAssets.Add(owned);
        }

        foreach (var sticker in stickerAssets.ToList())
        {
            if (sticker is null)
                continue;
            var template = GetTemplate(sticker.GetSuitableType());
            var made = fields.Instantiate is { } instantiate
                ? await instantiate(template, fields.Content)
                : template.InstantiateUntyped(fields.Content);
            if (made is not StickerItemPresenter item)
                continue;
            item.Node.Name += sticker.AssetId;
            item.Setup(sticker, onSendSticker);
        }

        LoadingOverlay.Hide();
    }

    /// <summary>The sticker an item names: by its whole name, or by the name without its kind word ("sticker_tea").</summary>
    public static StickerAsset? FindSticker(string itemName)
    {
        if (Container.GetSticker(itemName) is { } whole)
            return whole;
        var bare = StickerWords.Aggregate(itemName, (name, word) => name.Replace(word, "", StringComparison.OrdinalIgnoreCase))
            .Trim('_', '-', ' ', '.');
        return bare == "" || bare == itemName ? null : Container.GetSticker(bare);
    }

    public Template GetTemplate(StickerType type) => type == StickerType.Spine ? fields.stickerSkeleton : fields.stickerSprite;

    public void onSendSticker(string id)
    {
        Log.Info($"sticker {id}");
        CreateChatViewComponent.Open(Identifiers.ChatView.Group)?.OnSendSticker(id);
        Log.Info("Sended");
        fields.Popup_ChoseSticker?.Closing();
    }

    /// <summary>A sticker of the player's, to be marked without touching the inventory's own.</summary>
    public static StickerAsset Copy(StickerAsset sticker) => sticker switch
    {
        StickerSpineAsset spine => new StickerSpineAsset(
            spine.AssetId, spine.SkeletonDataAsset, spine.StartingAnimation, spine.Order, spine.IsActive, spine.IsDefaultAsset,
            spine.IsOwned),
        StickerSpriteAsset still => new StickerSpriteAsset(
            still.AssetId, still.Sprite, still.Order, still.IsActive, still.IsDefaultAsset, still.IsOwned),
        _ => sticker,
    };
}
