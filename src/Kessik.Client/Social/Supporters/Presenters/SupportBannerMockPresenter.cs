/*
 * Draws banners on a stage of their own, from fixed samples, given models or the server's first
 * page. The constructor installs the missing services and builds the samples, and Start draws
 * them. Most demonstrations load the reference data, then the assets, and only then build a view
 * stack, which finds its data through the service locator. The cards all go into one shared
 * column, which is never emptied, so a second demonstration adds below the first.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Images;
using Kessik.Client.Player.Data;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Features.AdvanceSupporter.Demo;

/// <summary>
/// Draws sample banners, and banners the server lists, with the feature's own view stack, in a scene of its own; it also
/// shows the drafted banners. No flow of the game makes it: a developer puts it on a stage to look at the banners.
/// </summary>
public sealed class SupportBannerMockPresenter : Component
{
    public const string SampleMotto = "شب‌های کسیک بدون شما صفا نداشت؛ به امید دیدار سر میز.";

    /// <summary>
    /// The samples are nested: the second answers the first, the third answers the second, and the
    /// fourth answers the first again, so each must be built after the one it quotes.
    /// </summary>
    public SupportBannerMockPresenter()
    {
        // Must come before any demonstration, because InitializeSupportDataContainer and ViewStack
        // look the data container service up and expect to find it.
        InstallServices();
        var first = First();
        var second = Second(first);
        model = Third(second, withReactions: true);
        model2 = Fourth(first);
    }

    /// <summary>
    /// The init properties can be replaced in an object initialiser, which runs after the
    /// constructor. Nothing in the constructor may therefore depend on them.
    /// </summary>
    public SupporterUnityViewConfigProvider configProvider { get; init; } = SupporterSceneConfigs.Banners();

    public SupporterAssetProvider assetProvider { get; init; } = new();

    /// <summary>
    /// The shared parent of the cards: Layout puts it in the scroll view, and the demonstrations
    /// place their banners in it.
    /// </summary>
    public Column supportSection { get; } = new(Gap.Medium);

    public SupportBannerModel model { get; }

    public SupportBannerModel model2 { get; }

    public LoggerViewImplementation logger { get; } = new();

    /// <summary>
    /// Filled by PresentSupportBannerGottenFromServer and read by ShowDraftedSupportBannerData, so
    /// the drafts of a page drawn here can be listed afterwards.
    /// </summary>
    public SupportBannerDraftHandlerImplementation supportBannerDraftHandler { get; init; } = new();

    public UnityViewConfigProvider viewConfigProvider { get; init; } = SupporterSceneConfigs.Views();

    /// <summary>The sample demonstration that runs at the start; the other three wait for whoever uses the demo.</summary>
    public Task? Presenting { get; private set; }

    /// <summary>
    /// The services the demonstrations need, each installed only when the stage has none yet, so that the demo can stand in
    /// a game that runs as well as in a scene of its own.
    /// </summary>
    public static void InstallServices()
    {
        // Each service is checked by itself, so a game that has some of them keeps those and gets
        // only the rest.
        if (ServiceLocator.FindOrNull<Kessik.Core.Data.DataManager>() is null)
            new DataManager_ServiceInstaller().Install();
        if (ServiceLocator.FindOrNull<ImageLoadManager>() is null)
            new ImageLoad_Installer().Install();
        if (ServiceLocator.FindOrNull<LoadingOverlay>() is null)
            new LoadingOverlay_ServiceInstaller().Install();
        if (ServiceLocator.FindOrNull<SupportBaseDataContainerService>() is null)
            new SupportBaseDataContainerServiceInstaller().Install();
    }

    /// <summary>The reference data of a demo, from the real requests, with fixed texts and numbers for the rest.</summary>
    public static async Task InitializeSupportDataContainer()
    {
        // The three requests run one after another. A failed one does not stop the demo, since
        // Data turns its result into null for Initialize.
        var types = await new SupportTypeDataGetterRequesterImplementation().RequestToGetSupportTypes();
        var mentions = await new MentionTypeDataGetterRequesterImplementation().Request();
        var reactions = await new ReactionsDataGetterRequesterImplementation().Request();
        // One set of labels serves two tables: this one is keyed by name, and the one built from
        // it below by the numbers 1 to 3, so "2" and "reward" give the same text.
        var labels = new Dictionary<string, string> { ["purchase"] = "خریداری شده", ["reward"] = "جایزه", ["honorary"] = "افتخاری" };
        ServiceLocator.Find<SupportBaseDataContainerService>().Initialize(
            Data<List<SupportTypeDto>>(types), Data<List<MentionRelationDto>>(mentions), Data<List<ReactionDto>>(reactions), null, labels,
            new() { ["1"] = labels["purchase"], ["2"] = labels["reward"], ["3"] = labels["honorary"] }, [], 5, 5, TimeSpan.Zero,
            "یک توضیحات برای حامی", isReactionsActive: true);
    }

    /// <summary>
    /// Draws the two sample models in both styles, four cards in all. It loads the reference data
    /// itself, so it can be run again on its own.
    /// </summary>
    public async Task PresentMockedSupporterBanners()
    {
        await InitializeSupportDataContainer();
        await assetProvider.Initialize();
        var banners = ViewStack();
        // Each card is awaited before the next is begun, which keeps the column in this order:
        // both models for the supporters' tab, then both for match-making.
        foreach (var (banner, style) in new[]
            { (model, SupportBannerStyle.SupportTab), (model2, SupportBannerStyle.SupportTab), (model, SupportBannerStyle.MatchMaking), (model2, SupportBannerStyle.MatchMaking) })
            await banners.CreateSupportBannerView(banner, style, new ViewTransformPlacement(supportSection));
    }

    /// <summary>
    /// Draws the caller's models in their given order, in the supporters' tab style. Unlike the
    /// other demonstrations it does not load the reference data, so it works with whatever the
    /// service holds at that moment.
    /// </summary>
    public async Task PresentSupporterBanners(IEnumerable<SupportBannerModel> models)
    {
        await assetProvider.Initialize();
        var banners = ViewStack();
        foreach (var banner in models)
            await banners.CreateSupportBannerView(banner, SupportBannerStyle.SupportTab, new ViewTransformPlacement(supportSection));
    }

    /// <summary>The first page of the supporters' tab, drawn and kept as drafts; a failed request draws nothing.</summary>
    public async Task PresentSupportBannerGottenFromServer()
    {
        await InitializeSupportDataContainer();
        await assetProvider.Initialize();
        // The second function answers a failure with null, so a failed request and an answer
        // without banners both stop at the check below.
        var page = await new SupportsDataGetterRequest(1, 1).Ask<SupportDataGetterResponse, SupportDtos?>(answer => answer.SupportDtos, _ => null);
        if (page is null)
            return;
        var banners = ViewStack();
        foreach (var banner in new SupportBannerAdapterImplementation().ConvertToSupportBannerModels(page))
        {
            await banners.CreateSupportBannerView(banner, SupportBannerStyle.SupportTab, new ViewTransformPlacement(supportSection));
            // Kept only after its card was created. If one card throws, the banners before it are
            // drawn and drafted, and that one and those after it are not drafted.
            supportBannerDraftHandler.CacheSupportBannerData(banner);
        }
    }

    /// <summary>The drafted banners' list, without a writing panel behind it: a chosen draft opens nothing.</summary>
    public async Task ShowDraftedSupportBannerData()
    {
        // Needed before ViewStack is called below, so the stack is handed a data container that
        // has already been filled.
        await InitializeSupportDataContainer();
        var presenter = new DraftedSupportBannerPresenter(
            new UnusedSupportBannersGetterRequesterImplementation(), new PopupUnityViewFactory(), new DraftedSupportBannerContainerUnityViewFactory(),
            viewConfigProvider, ViewStack(), supportBannerDraftHandler, null);
        await presenter.Present();
        _ = supportBannerDraftHandler.LoadCachedSupportBannerModels();
    }

    /// <summary>
    /// Runs the sample demonstration without holding up the start.
    /// </summary>
    protected override void Start()
    {
        // Toasts need a parent on the stage, so the controller is installed only where one exists,
        // even an inactive one, and only if no controller is there yet.
        if (ServiceLocator.FindOrNull<ToastController>() is null && Stage.Find<ToastsParent>(includeInactive: true) is not null)
            new ToastController_ServiceInstaller().Install();
        // The same task is kept in Presenting and handed to Unawaited.Forget, so a caller can
        // still wait for the samples to be drawn.
        Presenting = PresentMockedSupporterBanners();
        Unawaited.Forget(Presenting, "Supporters", "to draw the sample banners");
    }

    /// <summary>
    /// The column fills the width inside a scroll view, so that more cards than fit the screen can
    /// be reached.
    /// </summary>
    protected override Node Layout() =>
        new ScrollView(supportSection.FillWidth().Padded(Gap.Medium)).Fill().Named("SupportBannerDemo");

    /// <summary>
    /// Builds a new view manager at each call, over this component's shared asset provider,
    /// configuration and logger. The data container service must be installed by then. The tiers'
    /// popup manager is made first because the binding builder takes it.
    /// </summary>
    private SupportBannerViewManagerImplementation ViewStack()
    {
        var data = ServiceLocator.Find<SupportBaseDataContainerService>();
        var info = new SupportInfoViewManagerImplementation(
            new SupportInfoBannerViewFactoryImplementation(), assetProvider, new PopupUnityViewFactory(), viewConfigProvider);
        var builder = new SupportStyleSetupersBindingBuilderImplementation(assetProvider, configProvider, logger, info, data);
        return new SupportBannerViewManagerImplementation(new SupportBannerViewFactoryImplementation(), configProvider, assetProvider, builder, logger);
    }

    /// <summary>
    /// Gives the response data only when the result has the expected type and reports success. A
    /// failure or a result of another type becomes null instead of an exception.
    /// </summary>
    private static T? Data<T>(SupporterRequesterResult result) where T : class =>
        result is SupporterRequesterResultImplementation<T> { } typed && typed.IsSucceed() ? typed.GetResponseData() : null;

    /// <summary>
    /// The simplest sample: it mentions nobody, answers nothing and has no reactions, so the
    /// setupers for a mention or a reply hide their elements. Its submit time is one day back, and
    /// since a zero second part is left out, it reads as one day alone for the first hour.
    /// </summary>
    internal static SupportBannerModel First() => new(
    [
        new SupportIdAttribute(132546), new SupportReportAttribute(), new SupporterAvatarAttribute(922420, 103),
        new SupportPurchaseTypeAttribute("حامی خرید"), new SupporterTagAttribute("شب", false), Telegram("shab_neshin"),
        new SupportTypeAttribute(Gold), new SupportSubmitTimeAttribute(Clock.UtcNow.AddDays(-1)),
        new SupportMottoAttribute("اولین شب کسیک را هیچ‌وقت یادم نمی‌رود."), new SupporterNameAttribute("آرش شب‌نشین", null),
    ]);

    /// <summary>
    /// Adds a mentioned player, with relation, face and name, and answers the given banner. The
    /// mention is spread over three attributes because separate setupers read them, each hiding its
    /// own element when its attribute is missing.
    /// </summary>
    internal static SupportBannerModel Second(SupportBannerModel first) => new(
    [
        new SupportIdAttribute(987654), new SupportReportAttribute(), new SupporterAvatarAttribute(922416, 3),
        new SupportPurchaseTypeAttribute("حامی خرید"), new SupporterTagAttribute("چای", false), Telegram("chai_dagh"),
        new SupportTypeAttribute(Silver), new SupportSubmitTimeAttribute(Clock.UtcNow.AddDays(-1)),
        new MentionedPlayerRelationAttribute("heart"), new MentionedPlayerAvatarAttribute(923592, 2, "QRV-0000"),
        new MentionedPlayerUsernameAttribute("نگار", 2), new SupportMottoAttribute(SampleMotto),
        new SupporterNameAttribute("مهسا چای‌دوست", null), new RepliedSupportAttribute(first),
    ]);

    /// <summary>
    /// The fullest sample: an owner's tag, a mention and an answer to a banner that answers
    /// another. Opening the quoted banner thus shows a card with a reply line of its own, the case
    /// in which that line is made inert.
    /// </summary>
    internal static SupportBannerModel Third(SupportBannerModel second, bool withReactions)
    {
        List<SupportBannerAttribute> attributes =
        [
            new SupportIdAttribute(123456), new SupporterNameAttribute("کاوه میزبان", null), new SupporterAvatarAttribute(922415, 3),
            new SupportReportAttribute(), new SupporterTagAttribute("میز", true), new SupportPurchaseTypeAttribute("حامی خرید"),
            new SupportMottoAttribute("هر شب یک بازی تازه؛ ممنون از همهٔ رفیق‌های سر میز."), Telegram("kaveh_mizban"),
            new SupportTypeAttribute(Gold), new SupportSubmitTimeAttribute(Clock.UtcNow.AddHours(-5)),
            new MentionedPlayerRelationAttribute("heart"), new MentionedPlayerAvatarAttribute(923591, 2, "QRV-0000"),
            new MentionedPlayerUsernameAttribute("نگار", 2), new RepliedSupportAttribute(second),
        ];
        // Added as a whole or not at all, so the same banner can be had with and without
        // reactions. The amounts run from two digits to nine, which shows how the card copes with
        // short and long numbers.
        if (withReactions)
        {
            attributes.Add(new SupportReactionsAttribute(
            [
                new() { ReactionSlug = "laugh", Amount = 1234 }, new() { ReactionSlug = "heart", Amount = 53 },
                new() { ReactionSlug = "fire", Amount = 987654321 },
            ], "heart"));
        }

        return new(attributes);
    }

    /// <summary>
    /// Has two social links but no tag, mention or reactions, so the setupers for a tag or a
    /// mention hide their elements. Its submit time lies 9 hours and 55 minutes back, which gives a
    /// phrase with both an hour and a minute part.
    /// </summary>
    internal static SupportBannerModel Fourth(SupportBannerModel first) => new(
    [
        new SupportIdAttribute(5000235), new SupporterNameAttribute("سارا روریوا", null), new SupporterAvatarAttribute(922410, 12),
        new SupportReportAttribute(), new SupportMottoAttribute("روریوا تنها بازی می‌کند، ولی من با شما."),
        new SupportPurchaseTypeAttribute("حامی افتخاری"),
        new SupporterSocialMediaAttribute(
        [
            new() { Type = SocialMediaType.Telegram, Link = "https://t.me/sara_roriva" },
            new() { Type = SocialMediaType.Instagram, Link = "https://instagram.com/sara.roriva" },
        ]),
        new SupportTypeAttribute(Silver), new SupportSubmitTimeAttribute(Clock.UtcNow.AddHours(-9).AddMinutes(-55)),
        new RepliedSupportAttribute(first),
    ]);

    // The gold and silver tiers, by the slugs our servers give them.
    private const string Gold = "vip-supporter";
    private const string Silver = "pro-supporter";

    /// <summary>
    /// Makes an attribute with a single Telegram link. The handle goes into the address unchanged,
    /// and the link must pass SocialMediaLinks.IsSafe when the card is drawn, or its icon is left
    /// off.
    /// </summary>
    private static SupporterSocialMediaAttribute Telegram(string handle) =>
        new([new() { Type = SocialMediaType.Telegram, Link = $"https://t.me/{handle}" }]);
}
