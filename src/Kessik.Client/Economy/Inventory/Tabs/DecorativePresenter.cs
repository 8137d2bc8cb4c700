using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Player.Inventory;

namespace Kessik.Client.Economy.Inventory.Tabs;

/// <summary>
/// The decorative page: the equipped item of each sub-tab on a pin, every item below. Applying an item to its sub-tab's pin
/// equips it under that pin's selection record; on closing the page sends what is newly equipped.
/// </summary>
public sealed class DecorativePresenter(
    DecorativeTab tab,
    PinnablePageView<DecorativeViewData> pageView,
    TabView tabView,
    Repository repository,
    AssetProvider assetProvider)
    : PinnablePagePresenter<Decorative, DecorativeViewData>(tab, pageView, tabView, repository, assetProvider)
{
    private readonly List<SubTab> subSections = [];
    private readonly Dictionary<string, SubTab> subTabBySlug = [];
    private Dictionary<string, SubTypeSnapshot> initialBySubType = [];
    private PinPolicy<Decorative> pinPolicy = new SelectionPinPolicy([]);

    public override async Task Initialize()
    {
        pageView.Swapped(Swap);
        subSections.AddRange(await repository.GetSubSections<DecorativeTab>());
        foreach (var subTab in subSections)
            subTabBySlug[subTab.Slug] = subTab;
        pinPolicy = new SelectionPinPolicy(subSections);

        modelList.AddRange((await repository.GetSectionItems<Decorative>(sectionId, 0)).Items);
        var config = await repository.GetConfig();
        timerVisual = await LoadTimerVisual(config);
        initialBySubType = SnapshotOf(modelList);

        for (var i = 0; i < modelList.Count; i++)
        {
            var item = modelList[i];
            var visual = await PageAssets.LoadOrDefault<object>(assetProvider, item.Slug, item.Type);
            var category = subTabBySlug.TryGetValue(item.SubType, out var subTab) ? subTab.DisplayName : item.SubType;
            var isPinned = pinPolicy.ShouldPin(item);
            var expiry = item.Expiry.CreateItemExpiry();
            viewDataList.Add(new DecorativeViewData(i, visual, item.SubType, category, isPinned, expiry, GetTimerVisual(expiry)));
        }

        await RenderTab();
        BuildAndMapViews();
    }

    /// <summary>
    /// Equips, for each sub-type whose item changed, the new item under the selection record of its place. Once the server has
    /// accepted, what it now holds becomes what later changes are measured against.
    /// </summary>
    public override async Task Save()
    {
        var selections = new List<(int item, int selectionId, int index)>();
        for (var i = 0; i < modelList.Count; i++)
        {
            var item = modelList[i];
            if (!item.IsSelected || Snapshot(item.SubType).SelectedItemId == item.Id)
                continue;
            repository.SendPinEvent(item);
            selections.Add((item.Id, Snapshot(item.SubType).SelectionId, i));
        }

        if (selections.Count == 0 || !await repository.SelectSectionItems<Decorative>(selections))
            return;
        await FollowServer();
    }

    // A swap keeps the equipment with the places: the item put on a pin takes that pin's selection record.
    protected override void SwapModels(int indexA, int indexB)
    {
        var (a, b) = (modelList[indexA], modelList[indexB]);
        modelList[indexA] = b with { IsSelected = a.IsSelected, SelectionId = a.SelectionId };
        modelList[indexB] = a with { IsSelected = b.IsSelected, SelectionId = b.SelectionId };
    }

    private SubTypeSnapshot Snapshot(string subType) => initialBySubType.GetValueOrDefault(subType);

    private static Dictionary<string, SubTypeSnapshot> SnapshotOf(IEnumerable<Decorative> items)
    {
        var snapshots = new Dictionary<string, SubTypeSnapshot>();
        foreach (var item in items.Where(item => item.IsSelected))
            snapshots[item.SubType] = new SubTypeSnapshot(item.Id, item.SelectionId);
        return snapshots;
    }

    // Only a new read of the inventory gives the selection records that the server made or kept; the items of the page take
    // them, so that the next swap carries the right record.
    private async Task FollowServer()
    {
        var stored = (await repository.RefreshSectionItems<Decorative>(sectionId)).Items;
        if (stored.Count == 0)
            return;
        var byId = stored.GroupBy(item => item.Id).ToDictionary(group => group.Key, group => group.First());
        for (var i = 0; i < modelList.Count; i++)
        {
            if (byId.TryGetValue(modelList[i].Id, out var held))
                modelList[i] = modelList[i] with { IsSelected = held.IsSelected, SelectionId = held.SelectionId };
        }

        initialBySubType = SnapshotOf(stored);
    }
}
