/*
 * Shows another clan's profile and details, and lets the player report it. The flag button opens a
 * confirmation; agreeing shows the loading overlay, finds the clan's id in the profile's
 * attributes and sends the request. Report then ends in one of two ways, thanks or an error toast,
 * and both hide the overlay first. The popup does not load the clan itself: its presenter fills
 * the two child presentations through the getters, and the report depends on that having happened.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Detail;

/// <summary>Another clan's detail, with a report of it to the moderators.</summary>
public sealed class Popup_OtherClanDetail : BasePopup
{
    public const string Title = "اتحاد";
    public const string ReportTitle = "گزارش تخلف";
    public const string ReportQuestion = "آیا میخواهید این اتحاد را گزارش کنید؟";
    public const float ToastSeconds = 3;

    /// <summary>
    /// Created in the constructor, not in an initializer, because its click handler is an instance
    /// method, which an initializer cannot refer to.
    /// </summary>
    public Popup_OtherClanDetail() : base(ClosedBy.Back | ClosedBy.Background) =>
        reportButton = new IconButton(Glyph.Flag, OpenReportPopup, Tone.Danger).Named("ReportClan");

    public OtherClanDetailPresentation otherClanDetailPresentation { get; } = new();

    public ClanDetailProfilePresenter clanDetailProfilePresenter { get; } = new();

    public IconButton reportButton { get; }

    public OtherClanDetailPresentation GetClanDetailPresentation() => otherClanDetailPresentation;

    public ClanDetailProfilePresenter GetClanDetailProfilePresenter() => clanDetailProfilePresenter;

    /// <summary>
    /// Only opens the question; nothing is sent until the player confirms, and declining closes the
    /// message popup.
    /// </summary>
    public void OpenReportPopup() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            ReportTitle, ReportQuestion, ClanConfirmations.Yes, ClanConfirmations.No,
            confirmButtonAction: StartShowingLoadingOverlay, cancelButtonAction: CloseReportPopup);

    /// <summary>Sends the report of the clan shown; the player is thanked once the server has it.</summary>
    public void StartShowingLoadingOverlay()
    {
        LoadingOverlay.Show();
        // The id is missing when the profile holds no identification data; the player then sees
        // the connection failure text, and Failed takes down the overlay shown just above.
        if (ReportedClanId() is not { } clanId)
        {
            Failed(RequesterFailureError.ConnectionFailureText);
            return;
        }

        // The button's callback is synchronous, so the task is started without being awaited; the
        // names passed along identify the work.
        Unawaited.Forget(Report(clanId), "Popup_OtherClanDetail", "to report the clan");
    }

    /// <summary>
    /// The success ending: the overlay goes before the toast is fired, so that it does not cover
    /// the thanks.
    /// </summary>
    public void StopShowingLoadingOverlay()
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<ToastController>().FireToast(ToastKey.ReportWillBeReviewed, ToastSeconds, TriggerPlace.Instantly);
    }

    public void CloseReportPopup() => PrimitiveGameManager.PopupAndStateManagerInstance.GetPopup<Popup_Message>()?.Close(closeDelay: 0.1f);

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout() =>
        new DialogFrame(Title, ClosePopup)
        {
            new Row(Gap.Small) { clanDetailProfilePresenter.Node.Grow(), reportButton }.FillWidth(),
            otherClanDetailPresentation.Node.FillWidth(),
        };

    /// <summary>A refusal says what the server said, or that the server could not be reached.</summary>
    private async Task Report(int clanId)
    {
        // The request's own loading display is turned off because this popup already shows the
        // overlay. Success maps to null and a refusal to text that is never empty: the server's
        // detail if it has any characters, otherwise the connection failure text. Null can
        // therefore stand for success below.
        var refusal = await new ReportClanRequest(clanId) { hasLoading = false }.Ask(
            _ => (string?)null,
            body => ErrorBody.Read(body).Detail is { Length: > 0 } detail ? detail : RequesterFailureError.ConnectionFailureText);
        if (refusal is null)
            StopShowingLoadingOverlay();
        else
            Failed(refusal);
    }

    /// <summary>
    /// Read from the profile when the report is confirmed, so the id belongs to the clan on
    /// display; the result is null, not 0, if no identification is there.
    /// </summary>
    private int? ReportedClanId() => clanDetailProfilePresenter.clanAttributesData
        .OfType<UseCases.ClanIdentificationData>().FirstOrDefault()?.GetId();

    /// <summary>
    /// The failure ending, used both for a missing id and for a refused request, so that neither
    /// leaves the overlay up.
    /// </summary>
    private static void Failed(string text)
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<ToastController>().FireToast(text, ToastSeconds, TriggerPlace.Instantly);
    }
}
