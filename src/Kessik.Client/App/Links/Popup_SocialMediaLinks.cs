using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerTwo.GameStartupFlowHandler;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Home;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Net.Images;
using Kessik.Client.Services.Ads;
using Kessik.Client.Services.Links;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.App.Links;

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

    public const string FirstVisitPays = "اولین سر زدن جایزه دارد", VisitPaid = "جایزهٔ سر زدن را گرفته‌ای";

    /// <summary>
    /// Whether the server has said, since the game started, that this player's reward for the page is paid: it paid it, or
    /// answered that it had.
    /// </summary>
    public static bool IsPaid(string? url) =>
        url is not null && DataStore.Field<PaidLinkRewards>().value.Contains(PaidKey(url));

    private static string PaidKey(string url) => $"{DataStore.Field<ID>().Text}:{url.Trim()}";

    private static void RecordPaid(string? url)
    {
        if (url is not null && !IsPaid(url))
            DataStore.Field<PaidLinkRewards>().AddValue(PaidKey(url));
    }

    private static ListRow RowOf(SocialMediaModel page)
    {
        var icon = new Icon(Glyph.Globe, Extent.Medium, Tone.Secondary);
        if (!string.IsNullOrEmpty(page.image))
            ServiceLocator.Find<ImageLoadManager>().SetImage(page.image, picture => icon.IfAlive()?.Symbol = picture);
        var status = new StatusLine();
        void ShowStatus() => status.Show(IsPaid(page.url) ? VisitPaid : FirstVisitPays, IsPaid(page.url) ? Tone.Confirm : Tone.Quiet);
        ShowStatus();

        // Opening a page pays once, as the server decides; the coins fly from the result into the HUD. Once the server has
        // answered either way, the row no longer promises a reward.
        return new(icon, page.name ?? "", status)
        {
            new BtnOpenLinkOneoffReward("دیدن", page.url)
            {
                RewardActions = reward =>
                {
                    RecordPaid(page.url);
                    if (status.IsAlive())
                        ShowStatus();
                    PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(reward.ItemName, reward.Amount);
                },
                PrevetRewardAction = answer =>
                {
                    if (answer.IsSuccess)
                        RecordPaid(page.url);
                    if (status.IsAlive())
                        ShowStatus();
                },
            }.Node,
        };
    }

    // The wheel is the home page's to open, from here as from its icon.
    private static void OpenLuckyWheel() => State_Main.OnLuckywheelIconPressed();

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
