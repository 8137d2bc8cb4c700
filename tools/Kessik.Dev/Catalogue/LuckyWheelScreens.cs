using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Client.App.Links;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Services.Ads;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using BackendWheel = Kessik.Backend.Meta.LuckyWheel.LuckyWheel;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The lucky wheel against a real backend: ready, counting down after a spin, turning, and what it brought. Its sectors show
/// pictures the game ships; the second variant is a wheel whose pictures the game does not have, which names its sectors
/// in words.
/// </summary>
internal sealed class LuckyWheelScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries => new[] { true, false }.SelectMany(shipped =>
    {
        var (art, tune) = (shipped ? "shipped" : "unknown", shipped ? null : (Func<BackendOptions, BackendOptions>)Unknown);
        return new[]
        {
            Live($"wheel-ready-{art}", scenario => Open(scenario.LaunchToHome()), seconds: 1.5, tune),
            Live($"wheel-counting-down-{art}", scenario =>
            {
                scenario.LaunchToHome();
                scenario.Backend.Wheel.Spin(Player(), 1);
                Open(scenario.Game);
            }, seconds: 2.5, tune),
            Live($"wheel-spinning-{art}", scenario =>
            {
                var game = Open(scenario.LaunchToHome());
                scenario.Backend.Wheel.Draw = _ => 60;
                Spin(game);
                game.Advance(1.2);
            }, seconds: 0, tune),
            Live($"wheel-result-{art}", scenario =>
            {
                var game = Open(scenario.LaunchToHome());
                scenario.Backend.Wheel.Draw = _ => 60;
                Spin(game);
                game.Advance(4.5);
            }, seconds: 1.5, tune),
        };
    }).Append(Live("wheel-spin-refused", scenario =>
    {
        // The next-spin answer says ready while the server's cool-down runs; the watched advert's spin is refused.
        var game = scenario.LaunchToHome();
        scenario.Backend.Wheel.Spin(Player(), 1);
        Open(game);
        Spin(game, untilSpinning: false);
        game.WaitFor(LuckyWheelStaticTexts.SpinRefused);
        scenario.TakeRefusals(409);
    }, seconds: 1.5, options => options with
    {
        ExtraRoutes = routes => routes.SignedIn.Get("/api/player/lucky_wheel/", _ => new JsonArray()),
    })).Append(Live("wheel-in-gift-popup", scenario =>
    {
        var game = scenario.LaunchToHome();
        game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.Shop));
        game.Tap("جایزه");
        game.WaitUntil(() => Stage.Find<Popup_SocialMediaLinks>() is not null);
    }, seconds: 1.5));

    /// <summary>Plays the wheel's advert to its end, after which the server spins and the wheel turns.</summary>
    public static void Spin(HeadlessGame game, bool untilSpinning = true)
    {
        game.WaitUntil(() => ServiceLocator.Find<AdvertisementHandler>().IsAdAvailable(AdType.LuckyWheel));
        game.Tap(LuckyWheelStaticTexts.Spin);
        game.WaitFor("آگهی");
        game.Advance(HouseAdvert.For(AdType.LuckyWheel).Seconds + 0.5);
        game.Tap("ادامه");
        if (untilSpinning)
            game.WaitUntil(() => Stage.Find<Popup_LuckyWheelPresenter>() is { isSpinning: true });
    }

    public static HeadlessGame Open(HeadlessGame game)
    {
        game.Tap("گردونه");
        game.WaitUntil(() => Stage.Find<Popup_LuckyWheelPresenter>() is not null);
        return game;
    }

    // The same wheel, with pictures that no build ships.
    private static BackendOptions Unknown(BackendOptions options) => options with
    {
        ExtraRoutes = routes => routes.Overriding.SignedIn.Get("/api/lucky_wheel/", _ =>
        {
            var wheel = BackendWheel.Describe();
            foreach (var sector in wheel["reward_packages"]!.AsArray())
                sector!["image"] = new JsonObject { ["id"] = "prize_of_a_later_build" };
            return wheel;
        }),
    };

    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
}
