using Features.Core.DataManagement;
using Features.Global;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Infrastructure.ImageDownloader;
using Kessik.Client.App.Boot;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Match.Tv;
using Kessik.Client.Net.Images;
using Kessik.Client.Services.Ads;
using Kessik.Client.Services.Links;
using Kessik.Client.Social.Referral;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.App.Home;

// The icons beside the window, which the server's configuration switches on, and the adverts that the page loads ahead.
public sealed partial class State_Main
{
    private const int SpecialOfferPriority = 110;

    private bool _sideIconsInitialized;
    private SpecialOfferIconPresenter? specialOfferIcon;

    public void SetupSpecialOfferIcon()
    {
        if (IsRestrictedForMeta())
            return;
        SetupSideIcons();
        if (ServiceLocator.Find<SpecialOfferManager>().specialOfferData is not { } offer
            || !DataStore.Field<OccasionalOfferActive>().value)
        {
            return;
        }

        var icon = specialOfferIcon = view.AddAtRight(new SpecialOfferIconPresenter(OpenSpecialOffer));
        if (offer.iconTitle != "")
            icon.Setup(offer.iconTitle);
        if (offer.presenterUrl != "")
            ServiceLocator.Find<ImageLoadManager>().SetImage(offer.presenterUrl, picture => icon.IfAlive()?.Icon = picture);
        QueueNewSpecialOffer();
    }

    /// <summary>A new edition of the occasional offer opens by itself, once, after a player's first session.</summary>
    public void QueueNewSpecialOffer()
    {
        // A player still choosing a name and a face meets the offer at the next home, not over the choice.
        if (!FlagsHolder.IsFirstTimeGettingOccasionalOffer || DataStore.Field<ProfileName>().Text == "")
            return;
        FlagsHolder.IsFirstTimeGettingOccasionalOffer = false;
        if (DataStore.Field<IsThisUsersFirstGameplaySession>().value == 1 || IsRestrictedForMeta())
            return;
        PopupAndStateManagerInstance.EnqueuePopup<Popup_SpecialOffer>(SpecialOfferPriority, popup => popup.Setup(isStarterPack: false).DisableBackgroundClose());
    }

    private static void OpenSpecialOffer() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_SpecialOffer>().Setup(isStarterPack: false).DisableBackgroundClose();

    public void SetupSideIcons()
    {
        if (_sideIconsInitialized)
            return;
        _sideIconsInitialized = true;
        if (IsRestrictedForMeta())
            return;
        view.AddAtRight(new TileButton(Glyph.Gift, Tone.Danger, "جایزه", OnFreeRewardIconPressed));
        view.AddAtRight(new TileButton(Glyph.Wheel, Tone.Special, "گردونه", OpenLuckyWheel).Named("LuckyWheelIcon"));
        if (DataStore.Field<ReferralActive>().value)
        {
            view.AddAtRight(new TileButton(Glyph.AddFriend, Tone.Secondary, "دعوت", OnReferralIconPressed).Named("ReferralIcon"));
            ClaimReferral();
        }
        if (DataStore.Field<RizovTv>().value)
            view.AddAtLeft(new TileButton(Glyph.Watch, Tone.Secondary, GeneralStaticTexts.Watch, RizovTvBtn.Execute));
    }

    public void SetupSponsoredAds()
    {
        if (IsRestrictedForMeta() || !DataStore.Field<SponsoredAdActive>().value)
            return;
        foreach (var advert in ServiceLocator.Find<SponsoredAdService>().SponsoredAdsDto)
            view.AddAtLeft(new SponsoredAdPresenter()).Setup(advert);
    }

    /// <summary>
    /// Claims the code of the referral link that brought the player here, once: the code is forgotten as soon as the claim
    /// succeeds, and kept for the next visit when it fails.
    /// </summary>
    public void ClaimReferral()
    {
        if (IsRestrictedForMeta() || !DataStore.Field<ReferralActive>().value
            || DataStore.Field<OpenedUsingReferralDeepLink>().Text is not { Length: > 0 } code)
        {
            return;
        }

        Log.Info($"[State Main]: referral With Deep link {code}");
        ServiceLocator.Find<ReferralManager>().InvitedPlayerUsingReferralDeepLink(
            (rewardName, rewardAmount) =>
            {
                DataStore.Set<OpenedUsingReferralDeepLink>("");
                PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
                    title_ReferralDeepLink, message_ReferralDeepLink,
                    confirmButtonAction: () => PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>()
                        .Setup(rewardName ?? "", rewardAmount));
            },
            () => Log.Warning("[State_Main]: Referral use link request failed "),
            code,
            mustShowLoadOverlay: true);
    }

    private static void OnReferralIconPressed() => PopupAndStateManagerInstance.OpenPopup<Popup_Referral>().Setup();

    private static void OnFreeRewardIconPressed() => Popup_SocialMediaLinks.Open();

    private static void GetSoundADDatas() => new GetSoundADRequest().SendRequest(
        advert =>
        {
            if (advert.url is { Length: > 0 } url)
                Device.Preferences.SetString("SoundUrl", url);
        },
        _ => Log.Error("Couldn't get sponsored ad data"));

    private void PreloadAdverts()
    {
        if (IsRestrictedForMeta())
            return;
        GetSplashScreenADDatas();
        GetLoadingScreenADDatas();
        GetSoundADDatas();
    }

    private async void GetSplashScreenADDatas()
    {
        Propagate(new SplashScreenADShown());
        if (Device.Preferences.GetString("ImageUrl") is { Length: > 0 } url)
            await ImageDownloader.Get().Load(url);
    }

    private void GetLoadingScreenADDatas()
    {
        Propagate(new LoadingScreenADShown());
        if (Device.Preferences.GetString("ImageLoadingUrl") is { Length: > 0 } url)
            ServiceLocator.Find<ImageLoadManager>().SetImage(url, null);
    }
}
