/*
 * Offers one tag, known beforehand, for purchase. Setup stores the tag and asks for the
 * released-tag costs; PropagateData then picks the offer that fits the tag's length and opens the
 * popup with it. The component hears those costs only between Awake and OnDestroy, while it is
 * registered with the propagator.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>Finds the price of a released tag's length and offers the tag in the preset-tag popup.</summary>
public sealed class SubmitPresetTagPresenter : Component, ClanSubmitReleasedTagDataPopagatorSecondaryPort
{
    public CurrenciesImageConfig currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    public Popup_ClanSubmitPresetTag? popupClanSubmitPresetTag { get; private set; }

    public string tagName { get; private set; } = "";

    public void Setup(string tagName)
    {
        // Stored before the costs are asked for, because PropagateData compares them with this
        // name.
        this.tagName = tagName;
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanSubmitReleasedTagClanDataSetupper>()?.Setup();
    }

    public void PropagateData(SubmitTagData submitTagData)
    {
        // ListOf yields offers for three and two letters only. "ABC" has length 3 and takes the
        // three-letter price; a name of four letters matches nothing, and no popup opens.
        var dto = SubmitTagButtonPresentationDTOImplementation.ListOf(submitTagData, currenciesImageConfig)
            .FirstOrDefault(candidate => candidate.GetCharacterLimit() == tagName.Length);
        if (dto is null)
            return;
        var submitter = ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagSubmitter>();
        popupClanSubmitPresetTag = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ClanSubmitPresetTag>();
        // Without a submitter the popup still opens, but receives null in place of the submit
        // callback. The tag and its price are passed either way.
        popupClanSubmitPresetTag?.Setup(submitter is null ? null : tag => submitter.SubmitTag(tag), tagName, dto);
    }

    // Shown, though it draws nothing: a hidden object would never wake, and so never hear the prices.
    protected override Node Layout() => new();

    protected override void Awake() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitReleasedTagDataPropagator>()?.Register(this);

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanSubmitReleasedTagDataPropagator>()?.UnRegister(this);
}
