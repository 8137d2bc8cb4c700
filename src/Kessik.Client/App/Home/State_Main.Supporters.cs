using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Core.Services;

namespace Kessik.Client.App.Home;

public sealed partial class State_Main
{
    /// <summary>The query of the packages a player was given rather than bought: each opens the writing panel at home.</summary>
    public const string GiftedSupportsQuery = "?reason=honorary&reason=reward";

    /// <summary>Refreshes the drafts icon, and opens the writing panel for each given package that has no draft yet.</summary>
    public void HandleSupporter()
    {
        if (IsRestrictedForMeta())
            return;
        SendUpdateSupporterIconEvent();
        // The panel's tiers, limits and relations come with the supporters' data, which may still be on its way.
        WhenReady(FeatureKeys.AdvanceSupporter, () => Unawaited.Forget(GetUnusedGiftedSupports(), "Home", "to offer the given support packages"));
    }

    /// <summary>The older writing popup, for the player's own unused package once the older service has it; nothing opens it now.</summary>
    public void OnSelfSupporterGetRowDataRequestComplete()
    {
        if (ServiceLocator.FindOrNull<SupporterManager>()?.GetSelfSupporterShownRowData().thisPlayerSupporterSingleRowData is not { isUsed: false } package)
            return;
        Log.Info($"packageData{package.packageId}");
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_SupporterPanel>().Setup(package.packageId);
    }

    private void SendUpdateSupporterIconEvent() => Propagate(new UpdateDraftedSupportsIconView());

    private async Task GetUnusedGiftedSupports()
    {
        if (await new UnusedSupportBannersGetterRequesterImplementation().Request(GiftedSupportsQuery)
            is not SupporterRequesterResultImplementation<List<SupportBannerModel>> { } result || !result.IsSucceed() || IsDestroyed)
            return;
        var drafts = new SupportBannerDraftHandlerImplementation();
        foreach (var model in result.GetResponseData() ?? [])
        {
            if (model.GetAttribute<SupportIdAttribute>() is { } id && drafts.RetrieveSupportBannerFromCache(id.Id) is not null)
                continue;
            ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()?.RetrievePresenter<SubmitSupporterPanelPresenter>()
                ?.PresentWithDraftData(model);
        }
    }
}
