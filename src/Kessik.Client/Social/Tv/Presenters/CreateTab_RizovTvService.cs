/*
 * Fetches the first page of a match TV list and swaps it in for the rows on show. Operation puts
 * up the loading overlay, records the requested kind in State and sends the request; the answer
 * goes to Show, a failure to Failed, which closes the popup. State and LastPage outlive the call,
 * because the pager reads them to continue the same list.
 */
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsRequest;

namespace Kessik.Client.Social.Tv;

/// <summary>
/// Loads the first page of one tab's list in place of what it showed. Its <see cref="LastPage"/> is where the pager goes on.
/// </summary>
public abstract class CreateTab_RizovTvService<TFields> : ServiceAbstract<TFields, Empty, CreateTabDto, Empty>
    where TFields : RizovTvTabFields
{
    public const float ToastSeconds = 3, CloseDelay = 0.1f;

    /// <summary>The kind of the list last asked for.</summary>
    public rizovTvApiType State { get; private set; }

    /// <summary>The kind of the list last shown; <c>Null</c> until one has been.</summary>
    public rizovTvApiType LastKind { get; private set; }

    /// <summary>The first page's next address.</summary>
    public string? LastPage { get; private set; }

    protected abstract rizovTvApiType TopKind { get; }

    protected abstract bool IsGroup { get; }

    protected override void Operation()
    {
        // Before the first list has been shown there is no scroll position to reset.
        if (LastKind != rizovTvApiType.Null)
            fields.scrollbarResetPositionHandler.ResetScrollPosition();
        LoadingOverlay.Show();
        State = Enum.Parse<rizovTvApiType>(dto.RizovTvApiType);
        // Kept in a local so that the answer fills the tab that asked, even if fields has been
        // replaced by then.
        var shown = fields;
        ServiceLocator.Find<SocialServerManager>().RizovTvGetMatchs(
            page => _ = Show(shown, page), _ => Failed(shown), State, page: null);
    }

    protected override void HandleException(Exception exception)
    {
        foreach (var child in fields.itemsParent.Children.ToList())
            _ = fields.Destroy(child);
        ToastError();
        LoadingOverlay.Hide();
    }

    private static void ToastError() => toastController.FireToast(RizovTvStrings.ResponseError, ToastSeconds, TriggerPlace.Instantly);

    private static void Failed(TFields shown)
    {
        LoadingOverlay.Hide();
        ToastError();
        shown.Popup.Close(null, CloseDelay);
    }

    private async Task Show(TFields shown, RizovTvGetMatchsResponse page)
    {
        try
        {
            // Leaves the heading in place, so a heading and five matches lose five children. The
            // copy is needed because destroying changes the collection.
            foreach (var child in shown.itemsParent.Children.Skip(1).ToList())
                await shown.Destroy(child);
            foreach (var match in page.Items)
                await RizovTvList.AddItem(shown.Instantiate, shown.itemTemplate, shown.itemsParent, match, IsGroup);
            // The first list shown keeps the buttons' initial tones, so LastKind may only be
            // updated after this check.
            if (LastKind != rizovTvApiType.Null)
            {
                var isTop = State == TopKind;
                (shown.topBtn.Tone, shown.recentBtn.Tone) =
                    isTop ? (shown.activeBtn, shown.deactiveBtn) : (shown.deactiveBtn, shown.activeBtn);
            }

            LoadingOverlay.Hide();
            LastKind = State;
            // Runs after the rows are added, because the panel counts them to choose between list
            // and empty message.
            shown.CreateFriendTabEnded(false);
            LastPage = page.Next;
        }
        catch (Exception error)
        {
            // The caller discards the task, so an exception not caught here would go unnoticed.
            Log.Error($"The match TV list could not be shown: {error.Message}");
            LoadingOverlay.Hide();
        }
    }
}
