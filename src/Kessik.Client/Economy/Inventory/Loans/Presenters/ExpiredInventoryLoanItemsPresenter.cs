/*
 * Handles loan expiry events from construction until Dispose. For each supported event it first
 * checks whether the stored loans hold a running one for the same item or avatar, and if so does
 * nothing. Otherwise it removes the loan from the stored data and queues an action that opens the
 * popup. The queue is emptied at once when the wanted scene is active and the popup manager
 * exists; if not, the actions wait for that scene to load or for another call of
 * PresentPendingItems.
 */
using Core.EventPropagators;
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Core.Data;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>
/// Takes an ended loan out of what the player is known to own, and tells the player in a popup once the scene that may show it
/// is the active one.
/// </summary>
public sealed class ExpiredInventoryLoanItemsPresenter : EventListener, IDisposable
{
    public const int PopupPriority = 140;

    private readonly EventPropagator eventPropagator;
    private readonly string sceneToPresent;
    /// <summary>
    /// Holds actions instead of items, so that loans of different types can share one queue and
    /// keep their order of arrival.
    /// </summary>
    private readonly Queue<Action> pendingPresentations = new();

    public ExpiredInventoryLoanItemsPresenter(EventPropagator eventPropagator, string sceneToPresent)
    {
        (this.eventPropagator, this.sceneToPresent) = (eventPropagator, sceneToPresent);
        eventPropagator.RegisterListener(this);
        SceneDirector.Loaded += OnSceneLoaded;
    }

    public bool HasPendingPresentations => pendingPresentations.Count > 0;

    /// <summary>
    /// The matched event type fixes the T of PresentItem, and with it which
    /// LoanInventoryItems&lt;T&gt; store is changed. Other events are ignored.
    /// </summary>
    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case LoanItemExpiredEvent<Coupon> coupon:
                PresentItem(coupon.GetData());
                break;
            case LoanItemExpiredEvent<Sticker> sticker:
                PresentItem(sticker.GetData());
                break;
            case LoanItemExpiredEvent<Decorative> decorative:
                PresentItem(decorative.GetData());
                break;
            case LoanItemExpiredEvent<TableItem> tableItem:
                PresentItem(tableItem.GetData());
                break;
            case LoanItemExpiredEvent<LoanAvatarInventory> avatar:
                PresentAvatar(avatar.GetData());
                break;
        }
    }

    public void PresentPendingItems()
    {
        // The queue is left untouched here, so nothing is lost by calling too early.
        if (SceneDirector.Active.Name != sceneToPresent || GeneralPurposePopupAndStateManager.Instance is null)
            return;
        // Each action leaves the queue before it runs. One that throws is logged and not tried
        // again, and those behind it still get their turn.
        while (pendingPresentations.TryDequeue(out var present))
        {
            try
            {
                present();
            }
            catch (Exception exception)
            {
                Log.Error($"Presenting an expired loan item failed: {exception}");
            }
        }
    }

    public void ClearPendingItems() => pendingPresentations.Clear();

    public void Dispose()
    {
        eventPropagator.UnregisterListener(this);
        SceneDirector.Loaded -= OnSceneLoaded;
    }

    private void PresentItem<T>(T item)
    {
        var field = DataStore.Field<LoanInventoryItems<T>>();
        // Has to precede the removals below. If a watch ends at 10:00 while the store holds the
        // same sticker with an end of 12:00, the method returns here and the player keeps it.
        if (IsRenewed(item, field.value))
            return;
        Log.Info($"LOAN ITEM : {item} has been expired");
        if (field.value is { } loans)
        {
            // Lent items are records and compare by value, so the stored entry need not be the
            // same instance as the item in the event.
            loans.Remove(item);
            field.SetValue(loans);
        }

        // The wallet only ever adds sticker ids, so a sticker that was lent would stay in the match's panel for good.
        if (item is Sticker { Slug: var stickerId })
            DataStore.Field<StickerInventory>().RemoveValue(stickerId);

        Enqueue(item);
        field.value?.Remove(item);
    }

    private void PresentAvatar(LoanAvatarInventory avatar)
    {
        var loans = DataStore.Field<AvatarWithExpirationInventory>();
        // Compares by avatar id, so a different loan object for the same avatar also counts. An
        // end equal to Now is over, not running.
        if (loans.value?.Exists(loan => loan.GetAvatarId() == avatar.GetAvatarId() && loan.GetExpiresAt() > Now) == true)
            return;
        Log.Info($"LOAN ITEM : {avatar} has been expired");
        if (loans.value is { } list)
        {
            // Removes by identity, so another entry for the same avatar stays in the list.
            list.RemoveAll(loan => ReferenceEquals(loan, avatar));
            loans.SetValue(list);
        }

        DataStore.Field<AvatarInventory>().RemoveValue(avatar.GetAvatarId());
        Enqueue(avatar);
        loans.value?.RemoveAll(loan => ReferenceEquals(loan, avatar));
    }

    private static DateTimeOffset Now => new(Utility.GetDateTimeUtc(), TimeSpan.Zero);

    // A watch keeps the end that it began with; a loan extended since then is still running and stays with the player.
    private static bool IsRenewed<T>(T item, List<T>? loans)
    {
        var key = LoanItemExpirationRegistrar.GetLoanItemKey(item);
        return loans?.Exists(loan => LoanItemExpirationRegistrar.GetLoanItemKey(loan) == key
            && LoanItemExpirationRegistrar.TryGetExpirationTime(loan, out var end) && end > Now) == true;
    }

    private void Enqueue<T>(T item)
    {
        // Queued even when the popup could open now, so that it comes after those already waiting.
        pendingPresentations.Enqueue(() => OpenPopup(item));
        PresentPendingItems();
    }

    private static void OpenPopup<T>(T item) =>
        GeneralPurposePopupAndStateManager.Instance.EnqueuePopup<Popup_ExpiredInventoryLoanItems>(
            PopupPriority, popup => popup.Setup(item));

    private void OnSceneLoaded(Scene scene, SceneMode mode)
    {
        if (scene.Name == sceneToPresent)
            PresentPendingItems();
    }
}
