using Features.Core.DataManagement;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>
/// The group's donations, newest first, a page at a time: the next page is asked for when the list is scrolled to its end, one
/// request at a time, until the last page has come. It starts again from the first page each time its tab is shown.
/// </summary>
public sealed class DonationHistoryComponent
    : ComponentAbstract<Identifiers.DonationHistory, DonationHistoryComponent, Empty, DonationHistoryBaseFields>
{
    public const float NearTheEnd = 0.1f;

    public DonationHistoryComponent()
    {
        identifier = Identifiers.DonationHistory.Group;
        var list = new ListView("هنوز کسی به گروه هدیه نداده. تو اولین نفر باش!", Glyph.Gift);
        baseFields = new DonationHistoryBaseFields
        {
            scrollRect = list,
            messageTemplate = new(() => new DonationHistoryItem(), nameof(DonationHistoryItem)),
            donationHistory = this,
        };
        donationHistory_GroupFields = new() { messageContainer = list.Scroll.Content, contentRect = list.Scroll.Content };
    }

    public ListView scrollRect => baseFields.scrollRect;

    public DonationHistory_GroupFields donationHistory_GroupFields { get; }

    public DonationHistory_GroupFields Fields => donationHistory_GroupFields;

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    /// <summary>With 0 at the end of the list, as the history counts from its far end.</summary>
    public void OnScrollPositionChanged(float position)
    {
        if (position > NearTheEnd || !Fields.hasMoreItems || !Fields.canLoad)
            return;
        Fields.canLoad = false;
        Execute();
    }

    protected override Node Layout() => scrollRect.FillWidth();

    protected override void Awake()
    {
        baseFields.StartRoutine = ComponentStartRoutine;
        baseFields.Instantiate = ComponentInstantiate<DonationHistoryItem>;
        baseFields.Destroy = ComponentDestroy;
    }

    protected override void OnEnable()
    {
        scrollRect.Scroll.Scrolled += Scrolled;
        DataStore.Set<DonationLeaderBoardNextPage>(1);
        Execute();
        baseFields.StartRoutine?.Invoke(ResetScroll());
    }

    protected override void OnDisable()
    {
        scrollRect.Scroll.Scrolled -= Scrolled;
        foreach (var row in Fields.historyItems)
            baseFields.Destroy?.Invoke(row);
        Fields.historyItems.Clear();
        Fields.canLoad = false;
        ResetPaging();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        scrollRect.Scroll.Scrolled -= Scrolled;
        Fields.historyItems.Clear();
        ResetPaging();
    }

    private static void ResetPaging()
    {
        if (!DataStore.IsOpen)
            return;
        DataStore.Set<DonationLeaderBoardNextPage>(1);
        DataStore.Set<IsNextPageInDonationLeaderBoardNull>(0);
    }

    private void Scrolled(float _) => OnScrollPositionChanged(scrollRect.Scroll.Range <= 0 ? 0 : scrollRect.Scroll.PositionFromEnd / scrollRect.Scroll.Range);

    private IEnumerable<Yield> ResetScroll()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            yield return Yield.EndOfFrame;
            yield return Yield.EndOfFrame;
            scrollRect.Scroll.ScrollToEnd();
        }
    }
}
