/*
 * Shows the submit-tag popup on its own and reports how purchases end. Setup only asks the data
 * setuper to start; the popup opens later, when PropagateData is called, and the costs then go to
 * the toggle presenter inside it. A purchase leaves through SubmitTag and its outcome comes back
 * through the two Notify overloads. Listening lasts from Awake to OnDestroy.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>
/// The standalone tag popup: it opens whenever submit-tag data is propagated, and says how every tag purchase went,
/// whoever started it.
/// </summary>
public sealed class ClanSubmitTagPresenter : Component,
    ClanSubmitTagDataPopagateSecondaryPort, ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort
{
    public Popup_ClanSubmitTag? popupClanSubmitTag { get; private set; }

    public SubmitTagTogglePresenter? submitTagTogglePresenter { get; private set; }

    public void Setup() => ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanSubmitTagClanDataSetupper>()?.Setup();

    public void PropagateData(SubmitTagData submitTagData)
    {
        popupClanSubmitTag = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ClanSubmitTag>();
        popupClanSubmitTag.Setup(ClanTagTexts.UIData<SubmitTagUIDataContainer, SubmitTagUIData>(), SubmitTag);
        // The toggle presenter belongs to the popup, so it is taken from the one just opened
        // before the costs are handed to it.
        submitTagTogglePresenter = popupClanSubmitTag.submitTagTogglePresenter;
        submitTagTogglePresenter.Setup(submitTagData);
    }

    public void Notify(ClanActionSucceedResult result) => ClanOutcomes.FinishPaidSuccess(result, this);

    public void Notify(ClanActionFailureResult result) => ClanOutcomes.Fail(result);

    protected override void Awake() => ClanTagTexts.ListenToSubmitTag(this);

    protected override void OnDestroy() => ClanTagTexts.StopListeningToSubmitTag(this);

    /// <summary>
    /// Handed to the popup as its callback. It returns nothing about the purchase, whose outcome
    /// arrives through Notify.
    /// </summary>
    private static void SubmitTag(string tagText)
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagSubmitter>()?.SubmitTag(tagText);
    }
}
