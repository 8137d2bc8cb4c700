using Core.EventPropagators;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Player.Inventory;

namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>
/// The sticker page: the player's stickers in order, the first ones pinned. On closing it sends the whole order by wallet id.
/// A lent sticker whose loan ends leaves the page at once, and the first unpinned sticker takes its pin.
/// </summary>
public sealed class StickerPresenter(
    StickerTab tab,
    PinnablePageView<StickerViewData> pageView,
    TabView tabView,
    Repository repository,
    AssetProvider assetProvider,
    EventPropagator? expirationEventPropagator)
    : PinnablePagePresenter<Sticker, StickerViewData>(tab, pageView, tabView, repository, assetProvider), EventListener
{
    private readonly EventPropagator? expirationEventPropagator = expirationEventPropagator;
    private PinPolicy<int> pinPolicy = new StandardPinPolicy(0);
    private int pinnedSlotCount;
    private List<int> initialOrder = [];

    public override async Task Initialize()
    {
        var config = await repository.GetConfig();
        pinnedSlotCount = config.PinItemLimit;
        pinPolicy = new StandardPinPolicy(pinnedSlotCount);
        pageView.Swapped(Swap);

        var page = await repository.GetSectionItems<Sticker>(sectionId, 0);
        modelList.AddRange(ByPriority(page.Items, sticker => sticker.Priority));
        timerVisual = await LoadTimerVisual(config);
        initialOrder = CurrentOrder();

        for (var i = 0; i < modelList.Count; i++)
        {
            var sticker = modelList[i];
            var image = await PageAssets.LoadOrDefault<object>(assetProvider, sticker.Slug, sticker.Type);
            var isPinned = pinPolicy.ShouldPin(sticker.Priority);
            var expiry = sticker.Expiry.CreateItemExpiry();
            viewDataList.Add(new StickerViewData(i, image, isPinned, expiry, GetTimerVisual(expiry)));
        }

        await RenderTab();
        BuildAndMapViews();
        expirationEventPropagator?.RegisterListener(this);
    }

    /// <summary>
    /// Sends every sticker: those on the pins 1, 2, ..., the others one more than the last pin. Once the server holds the order it
    /// is the one that later changes are measured against.
    /// </summary>
    public override async Task Save()
    {
        if (modelList.Count == 0 || IsUnchanged())
            return;

        var priorityById = new Dictionary<int, int>();
        for (var i = 0; i < modelList.Count; i++)
        {
            priorityById[modelList[i].Id] = i < pinnedSlotCount ? i + 1 : pinnedSlotCount + 1;
            if (i < pinnedSlotCount)
                repository.SendPinEvent(modelList[i]);
        }

        var sent = CurrentOrder();
        await repository.SortSectionItems<Sticker>(priorityById);
        if (await IsStored(priorityById))
            initialOrder = sent;
    }

    public void OnEvent(Event propagatedEvent)
    {
        // A page whose screen has gone stops listening, as if it had been disposed.
        if (pageView is SceneObject view && !view.IsAlive())
            Dispose();
        else if (propagatedEvent is LoanItemExpiredEvent<Sticker> expired)
            UpdateStickerInventoryAfterExpiration(expired.GetData());
    }

    public void UpdateStickerInventoryAfterExpiration(Sticker expiredSticker)
    {
        if (!RemoveItemFromModelAndViewData(expiredSticker, out var wasPinned))
            return;
        if (wasPinned)
            PromoteFirstUnpinnedSticker();
        UpdateView();
    }

    public bool RemoveItemFromModelAndViewData(Sticker expiredSticker, out bool wasPinned)
    {
        var index = modelList.FindIndex(sticker => string.Equals(sticker.Slug, expiredSticker.Slug, StringComparison.Ordinal));
        wasPinned = index >= 0 && viewDataList[index].IsPinned;
        if (index < 0)
            return false;
        modelList.RemoveAt(index);
        viewDataList.RemoveAt(index);
        viewByIndex.Clear();
        return true;
    }

    public void PromoteFirstUnpinnedSticker()
    {
        var index = viewDataList.FindIndex(viewData => !viewData.IsPinned);
        if (index >= 0)
            viewDataList[index] = viewDataList[index] with { IsPinned = true };
    }

    public void UpdateView()
    {
        for (var i = 0; i < viewDataList.Count; i++)
            viewDataList[i] = viewDataList[i].WithIndex(i);
        foreach (var (index, view) in pageView.Recreate(viewDataList))
            viewByIndex[index] = view;
    }

    public override void Dispose() => expirationEventPropagator?.UnregisterListener(this);

    private List<int> CurrentOrder() => modelList.ConvertAll(sticker => sticker.Id);

    // Position by position against the order loaded; a sticker whose loan ended at the end of the list moves none of the others.
    private bool IsUnchanged() =>
        modelList.Select((sticker, i) => sticker.Id == (i < initialOrder.Count ? initialOrder[i] : 0)).All(same => same);

    // The refused order is not stored, and the inventory gives each sticker the priority the server holds.
    private async Task<bool> IsStored(Dictionary<int, int> priorityById)
    {
        var stored = (await repository.RefreshSectionItems<Sticker>(sectionId)).Items;
        return priorityById.All(entry => stored.Any(sticker => sticker.Id == entry.Key && sticker.Priority == entry.Value));
    }
}
