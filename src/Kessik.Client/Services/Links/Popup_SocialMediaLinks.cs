using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerTwo.GameStartupFlowHandler;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Home;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop.Legacy.Adverts;
using Kessik.Client.Net.Images;
using Kessik.Client.Services.Ads;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Services.Links;

/// <summary>
/// The game's pages on social networks, and the coin and gem rewarded videos, or a word on them while there is none to watch.
/// </summary>
public sealed class Popup_SocialMediaLinks() : BasePopup(ClosedBy.Anything)
{
    private const float ListHeight = 480;

    private readonly ListView pages = new("هنوز صفحه‌ای در شبکه‌های اجتماعی نداریم.", Glyph.Globe);
    private readonly ListRow noVideo = new(
        new Icon(Emblem.Gift, Extent.Large), "ویدیوی جایزه‌دار", new StatusLine("فعلاً ویدیویی برای تماشا نیست"));

    private readonly LuckyWheelButtonController luckyWheelButton = new(OpenLuckyWheel);
    private readonly CoinAdPresenter coinAdvert = new();
    private readonly GemAdPresenter gemAdvert = new();
    private readonly Row adverts = new(Gap.Large);

    public static Popup_SocialMediaLinks Open() =>
        PopupAndStateManagerInstance.GetPopup<Popup_SocialMediaLinks>()
        ?? PopupAndStateManagerInstance.OpenPopup<Popup_SocialMediaLinks>().Setup();

    protected override Node Layout() => new DialogFrame("همراه کسیک", () => Close())
    {
        new ListRow(new Icon(Glyph.Wheel, Extent.Large, Tone.Special), "گردونهٔ شانس", new StatusLine("هر چند ساعت یک چرخش"))
        {
            luckyWheelButton.Node,
        }.Named("LuckyWheelRow"),
        noVideo,
        adverts.Holding(coinAdvert.Node, gemAdvert.Node),
        pages.FillWidth().Tall(ListHeight),
    };

    private static ListRow RowOf(SocialMediaModel page)
    {
        var icon = new Icon(Glyph.Globe, Extent.Medium, Tone.Secondary);
        if (!string.IsNullOrEmpty(page.image))
            ServiceLocator.Find<ImageLoadManager>().SetImage(page.image, picture => icon.IfAlive()?.Symbol = picture);
        // Opening a page pays once, as the server decides; the coins fly from the result into the HUD.
        return new(icon, page.name ?? "", new StatusLine("اولین سر زدن جایزه دارد"))
        {
            new BtnOpenLinkOneoffReward("دیدن", page.url)
            {
                RewardActions = reward => PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(reward.ItemName, reward.Amount),
            }.Node,
        };
    }

    // The wheel is the home page's to open, from here as from its icon.
    private static void OpenLuckyWheel() => State_Main.OpenLuckyWheel();

    private Popup_SocialMediaLinks Setup()
    {
        // The package ids are the shop's two video packages; the presenters take theirs from the advert service.
        var videos = ServiceLocator.FindOrNull<AdManager>() is { CoinAdPackage: not null, GemAdPackage: not null }
            && LayerOneManager.GetAdvertisementHandler().IsAdAvailable(AdType.Shop);
        (noVideo.Active, adverts.Active) = (!videos, videos);
        if (videos)
        {
            coinAdvert.Setup(AdPlacement.Shop, 16);
            gemAdvert.Setup(AdPlacement.Shop, 47);
        }

        luckyWheelButton.SetupLuckyWheel();
        pages.Show(DataStore.Field<SocialMedia>().value.Select(RowOf));
        GlobalManager.GetEventManager().Propagate(new FreeRewardPopupOpened(), this);
        return this;
    }
}
