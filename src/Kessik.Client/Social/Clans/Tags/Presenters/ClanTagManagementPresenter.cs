/*
 * Opens the tag management popup with content chosen by tagState. Under NoneTag, Setup asks for
 * the submit-tag data and the popup waits for PropagateData; under any other state it prepares the
 * extend and relinquish presenters and opens the popup at once from their DTOs. The state starts
 * as NoneTag, so SetTagState has to run before Setup for a clan that has a tag.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>
/// Opens the tag popup as the clan's tag stands: a clan without one buys one, a clan with one extends, renews or gives it
/// up. It says how a tag purchase went.
/// </summary>
public sealed class ClanTagManagementPresenter : Component,
    ClanSubmitTagDataPopagateSecondaryPort, ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort
{
    public ClanExtendTagPresenter clanExtendTagPresenter { get; init; } = new();

    public ClanRelinquishTagPresenter clanRelinquishTagPresenter { get; init; } = new();

    public TagState tagState { get; private set; } = new NoneTag();

    public bool isAwaitingSubmitTagData { get; private set; }

    public Popup_ClanTagManagement? Popup { get; private set; }

    public void SetTagState(TagState tagState)
    {
        this.tagState = tagState;
        // A clan that now has a tag needs no purchase offer, so a pending request is dropped.
        // Setting NoneTag again leaves a pending request as it is.
        if (tagState is not NoneTag)
            isAwaitingSubmitTagData = false;
    }

    public void Setup()
    {
        if (tagState is NoneTag)
        {
            // Raised before the setuper is called, so data propagated during that very call is
            // still accepted.
            isAwaitingSubmitTagData = true;
            ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanSubmitTagClanDataSetupper>()?.Setup();
            return;
        }

        // Both presenters are set up before their DTOs are read for the popup.
        clanExtendTagPresenter.SetupDataRetriever();
        clanRelinquishTagPresenter.SetupRelinquishTagPresentationDTO();
        OpenPopup(clanExtendTagPresenter.GetPresentationDTO(), clanRelinquishTagPresenter.GetPresentationDTO(), null);
    }

    public void PropagateData(SubmitTagData submitTagData)
    {
        // The standalone tag popup asks the same setuper for data, so a propagation may answer a
        // request that was not made here. Without this check it would open the management popup
        // too.
        if (!isAwaitingSubmitTagData || tagState is not NoneTag)
            return;
        // Lowered before opening, so one Setup leads to one popup: a second propagation stops at
        // the check above.
        isAwaitingSubmitTagData = false;
        OpenPopup(null, null, submitTagData);
    }

    public void SubmitTag(string tagText)
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagSubmitter>()?.SubmitTag(tagText);
    }

    public void Notify(ClanActionSucceedResult result) => ClanOutcomes.FinishPaidSuccess(result, this);

    public void Notify(ClanActionFailureResult result) => ClanOutcomes.Fail(result);

    // The two presenters of the other tabs live with this one.
    protected override Node Layout() => new Node { clanExtendTagPresenter.Node, clanRelinquishTagPresenter.Node };

    protected override void Awake() => ClanTagTexts.ListenToSubmitTag(this);

    protected override void OnDestroy() => ClanTagTexts.StopListeningToSubmitTag(this);

    /// <summary>
    /// Callers fill one side only: the extend and relinquish DTOs with null submit data, or the
    /// submit data with two nulls.
    /// </summary>
    private void OpenPopup(ClanExtendTagPresentationDTO? extend, ClanRelinquishTagPresentationDTO? relinquish, SubmitTagData? submitTagData)
    {
        Popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ClanTagManagement>();
        Popup.Setup(tagState, extend, relinquish, submitTagData, SubmitTag);
    }
}
