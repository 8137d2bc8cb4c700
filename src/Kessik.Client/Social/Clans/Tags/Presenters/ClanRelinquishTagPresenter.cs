/*
 * Prepares the action that gives the clan's tag up and reports the outcome. Setup builds a
 * presentation object around that action; when the page runs it, the loading overlay appears and
 * the relinquisher is called. The result comes back through the two Notify methods, for the
 * notifiers named as type arguments of the base class.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>Gives the clan's tag up, and says how it went.</summary>
public sealed class ClanRelinquishTagPresenter
    : ClanOutcomeListener<ClanRelinquishTagSucceedNotifier, ClanRelinquishTagFailureNotifier,
        ClanRelinquishTagSucceedNotifierSecondaryPort, ClanRelinquishTagFailureNotifierSecondaryPort>,
        ClanRelinquishTagSucceedNotifierSecondaryPort, ClanRelinquishTagFailureNotifierSecondaryPort
{
    /// <summary>
    /// Null until Setup has run; each further Setup puts a new object in its place.
    /// </summary>
    public ClanRelinquishTagPresentationDTO? clanRelinquishTagPresentationDTO { get; private set; }

    public ClanRelinquishTagPresentationDTO? GetPresentationDTO() => clanRelinquishTagPresentationDTO;

    public void Setup() => SetupRelinquishTagPresentationDTO();

    public void SetupRelinquishTagPresentationDTO()
    {
        // Looked up once here and captured by the action below, so later clicks use this same
        // actor until Setup runs again.
        var relinquisher = ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagRelinquisher>();
        clanRelinquishTagPresentationDTO = new ClanRelinquishTagPresentationDTOImplementation(
            () =>
            {
                LoadingOverlay.Show();
                relinquisher?.RelinquishTag();
            },
            ClanTagTexts.UIData<CancelTagUIDataContainer, CancelTagUIData>());
    }

    /// <summary>
    /// Takes the same closing path as a paid success, although giving up a tag passes no cost here.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => ClanOutcomes.FinishPaidSuccess(result, this);

    public void Notify(ClanActionFailureResult result) => ClanOutcomes.Fail(result);
}
