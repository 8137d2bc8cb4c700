using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Kessik.Client.Content.Stickers;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The stickers that may go into a group's chat: the player's own, and those the group owns. A tap on one that may be used
/// sends it and closes the chooser; any other says where to get it.
/// </summary>
public sealed class Popup_ChoseSticker : SocialBasePopup
{
    public const string Title = "استیکرها";

    public SetupChooseStickerComponent Chooser { get; } = new();

    public void Closing()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, 0.1f);
    }

    protected override Node Layout() => new DialogFrame(Title, Closing) { Chooser.Node };
}

public sealed class SetupChooseStickerFields;

public sealed class SetupChooseSticker_GroupFields
{
    public Grid Content { get; } = new(new(StickerItemPresenter.Side, StickerItemPresenter.Side), Gap.Small, 4);
    public Template<StickerSpriteItemPresenter> stickerSprite { get; init; } = Template.Of<StickerSpriteItemPresenter>();
    public Template<StickerSpineItemPresenter> stickerSkeleton { get; init; } = Template.Of<StickerSpineItemPresenter>();
    public Popup_ChoseSticker? Popup_ChoseSticker { get; set; }
    public Func<Template, Node, Task<SceneObject?>>? Instantiate { get; set; }

    /// <summary>Not used.</summary>
    public TextField? InputField { get; set; }
}

/// <summary>Builds the chooser's stickers once, as it starts.</summary>
public sealed class SetupChooseStickerComponent
    : ComponentAbstract<Identifiers.SetupChooseSticker, SetupChooseStickerComponent, Empty, SetupChooseStickerFields>
{
    public SetupChooseStickerComponent()
    {
        identifier = Identifiers.SetupChooseSticker.Group;
        baseFields = new SetupChooseStickerFields();
    }

    public SetupChooseSticker_GroupFields setupChooseSticker_GroupFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start()
    {
        setupChooseSticker_GroupFields.Popup_ChoseSticker = Node.FindAbove<Popup_ChoseSticker>();
        Run("SetAction");
        Execute(new Empty());
    }

    protected override Node Layout() =>
        new ScrollView { setupChooseSticker_GroupFields.Content }.With(scroll => scroll.MaxSize = new(float.PositiveInfinity, 760));

    // Called by name when the component runs its per-identifier step.
    private void SetActionGroup() => setupChooseSticker_GroupFields.Instantiate = ComponentInstantiate<SceneObject>;
}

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
        var server = ServiceLocator.FindOrNull<GroupServerManager>();
        if (server is null)
        {
            LoadingOverlay.Hide();
            return;
        }

        server.RetrieveGroup(DataStore.Field<LastOpenedGroup>().value, response => _ = OnSucceed(response), failure =>
        {
            Log.Warning($"The group's stickers did not come: {SocialServerManager.Explain(failure)}");
            LoadingOverlay.Hide();
        });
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

public sealed class FacadeSetupChooseSticker : FacadeAbstract<FacadeSetupChooseSticker>
{
    public SetupChooseSticker_GroupService Group => Kept<SetupChooseSticker_GroupService>();
}
