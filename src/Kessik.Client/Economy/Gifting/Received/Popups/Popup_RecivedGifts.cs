/*
 * Shows received gifts as rows and keeps them in step with the claims made on them. Setup must run
 * first, as it supplies the service, the first page and the claim-all action; Update then fetches
 * further pages while the list is near its end. Page loads, single claims and claim-all share the
 * isBusy flag, so one runs at a time and a tap during another is ignored. Claims that go through
 * end in Remove, which also decides whether to close.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Ui.Toasts;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>
/// The gifts that friends sent: a row each, claimed one at a time or all at once. What a claim grants flies to the top bar;
/// a refused claim says so and leaves its row; the popup closes when nothing is left, and loads the next page as the list
/// ends.
/// </summary>
public sealed class Popup_RecivedGifts() : BasePopup(ClosedBy.Back)
{
    public const string Title = "هدیه‌های رسیده";
    public const string ClaimAllText = "دریافت همه";
    public const string ClaimFailed = "دریافت هدیه انجام نشد؛ دوباره امتحان کن.";

    private readonly ScrollView list = new(gap: Gap.Small);
    private readonly Caption count = new Caption().Named("ReceivedGiftsCount");
    private readonly List<(ReceivedGift Gift, ReceivedGiftRow Row)> rows = [];
    private ReceivedGiftsControllerService? service;
    private bool hasMore, isBusy;
    /// <summary>
    /// The last page loaded; Setup's gifts count as page 1, so the first LoadMore asks for page 2.
    /// </summary>
    private int page = 1;

    public GameButton ClaimAllButton { get; } = new GameButton(Tone.Primary, ClaimAllText, () => { }).Named("ClaimAllGifts");

    public IReadOnlyList<ReceivedGiftRow> Rows => [.. rows.Select(entry => entry.Row)];

    public Popup_RecivedGifts Setup(ReceivedGiftsControllerService service, IReadOnlyList<ReceivedGift> gifts, bool hasMore)
    {
        (this.service, this.hasMore, page) = (service, hasMore, 1);
        ClaimAllButton.SetClicked(() => ClaimAll().Forget("ReceivedGifts", "to claim every gift"));
        // Clearing the list alone would leave the rows of an earlier Setup on screen, so their
        // nodes are destroyed first.
        foreach (var (_, row) in rows)
            row.Node.Destroy();
        rows.Clear();
        Add(gifts);
        return this;
    }

    protected override Node Layout() => new DialogFrame(Title, Tone.Primary)
    {
        count,
        list.FillWidth().Sized(0, 600),
        new Row(Gap.Medium) { ClaimAllButton, new GameButton(Tone.Secondary, "بعداً", () => Close()) }.Aligned(Align.Center),
    };

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (service as ReceivedGiftsControllerServiceImplementation)?.OnPopupClosed();
    }

    protected override void Update()
    {
        // LoadMore sets isBusy before its first await, so the next Update cannot start the same
        // page again.
        if (hasMore && !isBusy && service is not null && list.NormalizedPosition >= 0.95f)
            LoadMore(service).Forget("ReceivedGifts", "to load more gifts");
    }

    private void Add(IReadOnlyList<ReceivedGift> gifts)
    {
        // Only the concrete service carries a presenter; with another one the rows are still added
        // and claimable, but not filled in here.
        var presenter = (service as ReceivedGiftsControllerServiceImplementation)?.Presenter;
        // The filter runs lazily against rows as it grows, so repeats within one batch are dropped
        // too: with 7 and 8 shown, a batch of 8, 9, 9 adds a single row for 9.
        foreach (var gift in gifts.Where(gift => rows.All(entry => entry.Gift.Id != gift.Id)))
        {
            var row = new ReceivedGiftRow();
            list.Content.Add(row.Node);
            presenter?.Present(gift, row);
            row.ClaimButton.SetClicked(() => Claim(gift).Forget("ReceivedGifts", "to claim a gift"));
            rows.Add((gift, row));
        }

        ShowCount();
    }

    /// <summary>
    /// Counts the rows loaded so far, not gifts on pages still to come.
    /// </summary>
    private void ShowCount() => count.Text = $"{Persian.Digits(rows.Count)} هدیه منتظر توست";

    private async Task LoadMore(ReceivedGiftsControllerService service)
    {
        isBusy = true;
        try
        {
            // The page number advances only once a page has arrived; a null answer ends paging
            // until the next Setup.
            if (await service.LoadPage(page + 1) is { } next && !IsDestroyed)
            {
                page++;
                hasMore = next.HasMore;
                Add(next.Gifts);
            }
            else
            {
                hasMore = false;
            }
        }
        finally
        {
            isBusy = false;
        }
    }

    private async Task Claim(ReceivedGift gift)
    {
        if (isBusy || service is null)
            return;
        isBusy = true;
        try
        {
            var outcome = await service.Claim(gift);
            if (IsDestroyed)
                return;
            // A gift claimed already, on another device or by an earlier try, is as good as claimed here.
            if (outcome.Succeeded || outcome.Code == "gift_already_claimed")
                Remove([gift.Id], outcome.Succeeded);
            else
                Toast.Show(ClaimFailed);
        }
        finally
        {
            isBusy = false;
        }
    }

    private async Task ClaimAll()
    {
        if (isBusy || service is null)
            return;
        isBusy = true;
        try
        {
            // Sends only the gifts loaded so far; later pages are not part of the claim.
            var outcome = await service.ClaimAll([.. rows.Select(entry => entry.Gift)]);
            if (IsDestroyed)
                return;
            if (outcome.Succeeded)
                Remove([.. rows.Select(entry => entry.Gift.Id)], true);
            else
                Toast.Show(ClaimFailed);
        }
        finally
        {
            isBusy = false;
        }
    }

    private void Remove(IReadOnlyList<long> ids, bool granted)
    {
        if (granted)
            AudioManager.Play(SoundType.PrizeSFX);
        // ToList takes a copy, since removing from rows while enumerating it would throw.
        foreach (var entry in rows.Where(entry => ids.Contains(entry.Gift.Id)).ToList())
        {
            entry.Row.Node.Destroy();
            rows.Remove(entry);
        }

        ShowCount();
        // With pages left, an empty list stays open so that Update can load the next one.
        if (rows.Count == 0 && !hasMore)
            Close();
    }
}
