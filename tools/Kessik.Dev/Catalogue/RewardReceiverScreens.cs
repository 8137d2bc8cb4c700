/*
 * Pictures the presentation of granted rewards on home at several moments, once with served
 * pictures and once with the server's picture route answering 404. Each entry goes through
 * Present, which launches home, restarts the backend with the wanted routes, shows the items and
 * hands the running session to a step that advances or taps. For the shipped variant the receiver
 * service is also replaced, and that must happen before Show looks it up. A session that has
 * already completed by the end of the step fails the entry.
 */
using Kessik.Client.App.Composition;
using Kessik.Client.Economy.Rewards.Receiver;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Microsoft.AspNetCore.Http;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// What a purchase brought, on home: coins, gems, a sticker, an avatar and a supporter package round the centre, one of them
/// at the centre, one landing in its counter; with the server's pictures, and with those the game ships when they cannot be had.
/// </summary>
internal sealed class RewardReceiverScreens : CatalogueSection
{
    /// <summary>
    /// Published as the sticker's picture in Present; the other items do not use it.
    /// </summary>
    private const string StarSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
          <defs><radialGradient id="g"><stop offset="0" stop-color="#fff3b0"/><stop offset="1" stop-color="#e08a1e"/></radialGradient></defs>
          <path d="M100 10 L124 74 L192 76 L138 118 L158 186 L100 146 L42 186 L62 118 L8 76 L76 74 Z" fill="url(#g)" stroke="#7a3b00" stroke-width="6"/>
          <circle cx="78" cy="100" r="9" fill="#4a2600"/><circle cx="122" cy="100" r="9" fill="#4a2600"/>
          <path d="M80 128 Q100 146 120 128" stroke="#4a2600" stroke-width="7" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>
    /// Two art variants times four moments make eight entries. The steps advance the game
    /// themselves, which is why each entry passes zero seconds.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries => new[] { true, false }.SelectMany(served => new[]
    {
        Live($"reward-receiver-{Art(served)}-waiting", scenario => Present(scenario, served, (game, _) => game.Advance(1.5)), seconds: 0),
        Live($"reward-receiver-{Art(served)}-centre", scenario => Present(scenario, served, (game, session) => Tap(game, session, 0.75)), seconds: 0),
        Live($"reward-receiver-{Art(served)}-landing", scenario => Present(scenario, served, (game, session) => Tap(game, session, 2.25)), seconds: 0),
        Live($"reward-receiver-{Art(served)}-one", scenario => Present(scenario, served, (game, _) => game.Advance(1.5), only: 1), seconds: 0),
    });

    private static string Art(bool served) => served ? "served" : "shipped";

    /// <summary>
    /// The items get 1.5 seconds before the tap, and the delay counts from the tap: 0.75 puts the
    /// picture 2.25 seconds after the call began, and 2.25 puts it at 3.75.
    /// </summary>
    private static void Tap(HeadlessGame game, RewardPresentationSession session, double after)
    {
        game.Advance(1.5);
        game.Tap(Stage.Find<ScreenRewardPresentationRootView>()!.TapCatcher);
        game.Advance(after);
    }

    /// <summary>
    /// A null count shows the whole list; a number keeps that many items from its start, so 1
    /// leaves just the coins.
    /// </summary>
    private static void Present(Scenario scenario, bool served, Action<HeadlessGame, RewardPresentationSession> then, int? only = null)
    {
        var game = scenario.LaunchToHome();
        // The returned value is what the star sticker carries as its remote visual further down.
        var picture = scenario.Backend.Images.PublishSvg(StarSvg);
        // Routes are handed over when the backend starts, so the running one is stopped and
        // started again to add the 404.
        scenario.StopBackend();
        scenario.StartBackend(routes =>
        {
            if (!served)
                routes.Raw(HttpMethods.Get, "/media/{digest}.png", context => { context.Response.StatusCode = 404; return Task.CompletedTask; });
        });
        if (!served)
        {
            // Declared before the items are shown, since their requests for pictures are going to
            // fail in this variant.
            scenario.ExpectPictureFailures();
            // The supporters' pictures as the game ships them, where the server's cannot be had.
            var shipped = new SupporterAssetProvider(SupporterAssetProvider.Shipped(_ => Task.FromResult<Sprite?>(null)));
            // The config is registered ahead of Install, and the old service is unregistered first
            // so that the Find below gets the one installed here.
            Resources.Register(RewardReceiverServiceInstaller.CONFIG_RESOURCE_PATH, () => ShippedRewardReceiver.Config(shipped));
            ServiceLocator.UnRegister<RewardReceiverService>();
            new RewardReceiverServiceInstaller(Kessik.Client.Economy.Shop.Page.ShopAssets.Provider()).Install();
        }

        game.Advance(1);
        // Order matters: the single-item entry takes the first element. The supporter package is
        // given no destination, while the others name a counter or the avatar.
        List<GrantedRewardPresentationItem> items =
        [
            new(new CurrencyRewardItem("coin", 1000), new RewardDestinationId("coin")),
            new(new CurrencyRewardItem("gem", 80), new RewardDestinationId("gem")),
            new(new AssetRewardItem("star", AssetType.Sticker, RewardAttributes<AssetRewardAttribute>.Of(new RemoteVisualAttribute(picture))),
                new RewardDestinationId("avatar")),
            new(new AssetRewardItem("7", AssetType.Avatar, RewardAttributes<AssetRewardAttribute>.Of(new LoanDurationAttribute(TimeSpan.FromDays(3)))),
                new RewardDestinationId("avatar")),
            new(new SupporterRewardItem("vip-supporter", RewardAttributes<SupporterRewardAttribute>.Of(new SupporterTierAttribute("حامی طلایی")))),
        ];
        // The slice is a new list, so the full list stays as built.
        var session = ServiceLocator.Find<RewardReceiverService>().Show(new GrantedRewardsPresentation(only is { } count ? items[..count] : items));
        scenario.Settle();
        // Failures from the first load are taken before the step runs; those raised during the
        // step are taken at the end.
        scenario.TakePictureFailures();
        then(game, session);
        // A picture of a finished presentation would show plain home, so this throws, naming the
        // phase and carrying the task's exception if it has one.
        if (session.IsCompleted)
            throw new InvalidOperationException($"The presentation ended {session.Phase}.", session.Completion.Exception);
        scenario.Settle();
        scenario.TakePictureFailures();
    }
}
