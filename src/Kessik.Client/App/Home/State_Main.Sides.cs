using Features.Core.DataManagement;
using Features.Global;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Infrastructure.ImageDownloader;
using Kessik.Client.App.Links;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Net.Images;
using Kessik.Client.Player;
using Kessik.Client.Services.Ads;
using Kessik.Client.Social.Referral;
using Kessik.Client.Social.Tv;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.App.Home;

// The icons beside the window, which the server's configuration switches on, and the adverts that the page loads ahead.
public sealed partial class State_Main
{
    /// <summary>The referral's claim, and its news, come right after the name and face that a new player is asked for.</summary>
    private const int SpecialOfferPriority = 110, ReferralNewsPriority = 180;

    private static readonly Template<TileButton> freeRewardIconPrefab =
        new(() => new TileButton(Glyph.Gift, Tone.Danger, "جایزه"), "FreeRewardIcon");

    private static readonly Template<TileButton> referralIconPrefab =
        new(() => new TileButton(Glyph.AddFriend, Tone.Secondary, "دعوت"), "ReferralIcon");

    private static readonly Template<SpecialOfferIconPresenter> specialOfferIconPrefab = new(() => new(), "SpecialOfferIcon");

    private static readonly Template<SponsoredAdPresenter> sponsoredOfferIconPrefab = new(() => new(), "SponsoredAdIcon");

    private static readonly Template<TileButton> RizovTvPrefab =
        new(() => new TileButton(Glyph.Watch, Tone.Secondary, GeneralStaticTexts.Watch, RizovTvBtn.Execute), "RizovTvIcon");

    private bool _sideIconsInitialized;
    // The created icons are kept, the match TV's among them, as the home's side bar makes them.
    private TileButton? freeRewardIcon, referralIcon, rizovTvIcon;
    private SpecialOfferIconPresenter? specialOfferIcon;

    public void SetupSpecialOfferIcon()
    {
        if (IsRestrictedForMeta())
            return;
        SetupSideIcons();
        if (!ServiceLocator.Find<SpecialOfferManager>().IsSpecialOfferAvailable() || !DataStore.Field<OccasionalOfferActive>().value
            || ServiceLocator.Find<SpecialOfferManager>().specialOfferData is not { } offer)
        {
            return;
        }

        var icon = specialOfferIcon = view.AddAtRight(specialOfferIconPrefab);
        icon.SetClicked(OnSpecialOfferIconPressed);
        if (offer.iconTitle != "")
            icon.Setup(offer.iconTitle);
        if (offer.presenterUrl != "")
            ServiceLocator.Find<ImageLoadManager>().SetImage(offer.presenterUrl, picture => icon.IfAlive()?.Icon = picture);
        QueueNewSpecialOffer();
    }

    /// <summary>
    /// A new edition of the occasional offer opens by itself, once, after a player's first session. Until it has opened, the
    /// edition is not kept as seen: one that waits for a later home still opens after a quit and a later launch.
    /// </summary>
    public void QueueNewSpecialOffer()
    {
        if (!FlagsHolder.IsFirstTimeGettingOccasionalOffer)
            return;
        // A player still choosing a name and a face meets the offer at the next home, not over the choice.
        if (DataStore.Field<ProfileName>().Text == "")
        {
            DataStore.Set<LastOccasionalOfferId>("");
            return;
        }
        FlagsHolder.IsFirstTimeGettingOccasionalOffer = false;
        if (DataStore.Field<IsThisUsersFirstGameplaySession>().value == 1 || IsRestrictedForMeta())
            return;
        var edition = ServiceLocator.Find<SpecialOfferManager>().specialOfferData?.offerId ?? "";
        DataStore.Set<LastOccasionalOfferId>("");
        HomePopups.Offer<Popup_SpecialOffer>(
            SpecialOfferPriority,
            popup =>
            {
                DataStore.Set<LastOccasionalOfferId>(edition);
                popup.Setup(isStarterPack: false).DisableBackgroundClose();
            },
            () => FlagsHolder.IsFirstTimeGettingOccasionalOffer = true);
    }

    /// <summary>The player has met the edition at its icon, and may have bought it there: it no longer opens by itself.</summary>
    public static void OnSpecialOfferIconPressed()
    {
        FlagsHolder.IsFirstTimeGettingOccasionalOffer = false;
        if (ServiceLocator.Find<SpecialOfferManager>().specialOfferData?.offerId is { Length: > 0 } edition)
            DataStore.Set<LastOccasionalOfferId>(edition);
        PopupAndStateManagerInstance.OpenPopup<Popup_SpecialOffer>().Setup(isStarterPack: false).DisableBackgroundClose();
    }

    /// <summary>The free reward, the wheel and the invitation on the right, and match TV on the left; once for a page.</summary>
    public void SetupSideIcons()
    {
        if (_sideIconsInitialized)
            return;
        _sideIconsInitialized = true;
        if (IsRestrictedForMeta())
            return;
        freeRewardIcon = view.AddAtRight(freeRewardIconPrefab);
        freeRewardIcon.SetClicked(OnFreeRewardIconPressed);
        view.AddAtRight(new TileButton(Glyph.Wheel, Tone.Special, "گردونه", OnLuckywheelIconPressed).Named("LuckyWheelIcon"));
        if (DataStore.Field<ReferralActive>().value)
        {
            referralIcon = view.AddAtRight(referralIconPrefab);
            referralIcon.SetClicked(OnReferralIconPressed);
            ClaimReferral();
        }
        if (DataStore.Field<RizovTv>().value)
            rizovTvIcon = view.AddAtLeft(RizovTvPrefab);
    }

    public void SetupSponsoredAds()
    {
        if (IsRestrictedForMeta() || !DataStore.Field<SponsoredAdActive>().value)
            return;
        var sponsoredAdsDto = ServiceLocator.Find<SponsoredAdService>().SponsoredAdsDto;
        SetupSponsoredAdPresenters(CreateSponsoredAdPresenters(sponsoredAdsDto.Count), sponsoredAdsDto);
    }

    /// <summary>As many advert icons as asked, in the order they stand among the side icons.</summary>
    public List<SponsoredAdPresenter> CreateSponsoredAdPresenters(int sponsoredAdsCount) =>
        [.. Enumerable.Range(0, sponsoredAdsCount).Select(_ => view.AddAtSide(sponsoredOfferIconPrefab))];

    public static void SetupSponsoredAdPresenters(
        IReadOnlyList<SponsoredAdPresenter> sponsoredAdPresenterButton, IReadOnlyList<SponsoredAdDto> sponsoredAdsDto)
    {
        for (var i = 0; i < sponsoredAdsDto.Count; i++)
            sponsoredAdPresenterButton[i].Setup(sponsoredAdsDto[i]);
    }

    /// <summary>
    /// Claims the code of the referral link that brought the player here, once: the code is forgotten as soon as the claim
    /// succeeds, and kept for the next visit when it fails. The claim takes its turn among the home page's popups: a new
    /// player who came by the link chooses a name and a face first, so that the inviter hears who came, and the news of the
    /// link's coins opens over nothing.
    /// </summary>
    public void ClaimReferral()
    {
        if (IsRestrictedForMeta() || !DataStore.Field<ReferralActive>().value
            || DataStore.Field<OpenedUsingReferralDeepLink>().Text is not { Length: > 0 })
        {
            return;
        }

        PopupAndStateManagerInstance.EnqueueAction(ReferralNewsPriority, done =>
        {
            // A claim queued twice finds the code gone once the first has succeeded.
            if (DataStore.Field<OpenedUsingReferralDeepLink>().Text is not { Length: > 0 } code)
            {
                done();
                return;
            }

            Log.Info($"[State Main]: referral With Deep link {code}");
            ServiceLocator.Find<ReferralManager>().InvitedPlayerUsingReferralDeepLink(
                (name, amount) =>
                {
                    OnReferralDeeplinkRequestSuccess(name, amount);
                    done();
                },
                () =>
                {
                    OnReferralDeepLinkRequestFail();
                    done();
                },
                code, mustShowLoadOverlay: true);
        });
    }

    /// <summary>Shows the reward that the link brought, in its turn among the home page's popups, and forgets the link's code.</summary>
    public static void OnReferralDeeplinkRequestSuccess(string? rewardName, int rewardAmount)
    {
        DataStore.Set<OpenedUsingReferralDeepLink>("");
        PopupAndStateManagerInstance.EnqueuePopup<Popup_Message>(ReferralNewsPriority, news => news.Setup(
            title_ReferralDeepLink, message_ReferralDeepLink,
            confirmButtonAction: () => PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(rewardName ?? "", rewardAmount)));
    }

    /// <summary>The code stays, for the next time the icons are set up. A refusal of the server is no fault of the game's.</summary>
    public static void OnReferralDeepLinkRequestFail() => Log.Warning("[State_Main]: Referral use link request failed ");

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
