/*
 * Takes the starter pack and the occasional offer through a signed-up game and a live backend.
 * Launch starts the game on plain answers, then restarts the backend with those an entry wants to
 * change. After that the starter pack scripts change the server or the clock, fetch the pack again
 * with Reload, open the popup and let it come to rest in Settle. That order matters, since the
 * popup would otherwise show what was loaded at launch. Calls into the game's own objects are
 * posted to its main thread, and the script then runs the game until their effect is seen.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Meta;
using Kessik.Backend.Meta.Offers;
using Kessik.Client.Economy.Offers;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Microsoft.AspNetCore.Http;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The starter pack and the occasional offer against a real backend, for a player who has just signed up: each with the
/// server's pictures, and with what the game shows when the server's pictures cannot be downloaded.
/// </summary>
internal sealed class OfferScreens : CatalogueSection
{
    /// <summary>
    /// Nine entries are made twice, with pictures served and without, and the home icon once, which
    /// gives 19. Both served and the tune must be passed, as it is the tune that takes the pictures
    /// away.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. new[] { true, false }.SelectMany(served => new[]
        {
            Live($"starterpack-{Art(served)}", scenario => StarterPack(scenario, served), seconds: 1.5, tune: Offers(served)),
            Live($"starterpack-{Art(served)}-bought-and-ended", scenario => StarterPack(scenario, served, buy: 502, days: 3.2), seconds: 1.5, tune: Offers(served)),
            Live($"starterpack-{Art(served)}-detail", scenario => Detail(scenario, served, 503), seconds: 1.5, tune: Offers(served)),
            Live($"starterpack-{Art(served)}-detail-one-item", scenario => Detail(scenario, served, 501, spoil: OneItem), seconds: 1.5, tune: Offers(served)),
            Live($"starterpack-{Art(served)}-reminder", scenario => Reminder(scenario, served), seconds: 1.5, tune: Offers(served)),
            Live($"specialoffer-{Art(served)}", scenario => SpecialOffer(scenario, served), seconds: 2, tune: Offers(served)),
            Live($"specialoffer-{Art(served)}-expired", scenario => SpecialOffer(scenario, served, expired: true), seconds: 1.5, tune: Offers(served)),
            Live($"specialoffer-{Art(served)}-starter-pack", scenario => SpecialOffer(scenario, served, starterPack: true), seconds: 2, tune: Offers(served)),
            Live($"specialoffer-{Art(served)}-every-slot", scenario => SpecialOffer(scenario, served, spoil: EverySlot), seconds: 2, tune: Offers(served)),
        }),
        Live("starterpack-home-icon", scenario =>
        {
            var game = scenario.LaunchToHome();
            // The presenter may not exist yet, and its icon is placed later still, so both are
            // waited for in one condition. The extra second lets the icon come to rest.
            game.Until(() => Stage.Find<StarterPackPresenter>()?.PlacedIcon is not null);
            game.Advance(1);
        }, seconds: 1, tune: WithOffers),
    ];

    /// <summary>
    /// The name's suffix: shipped stands for the pictures the game falls back on when the server
    /// gives none.
    /// </summary>
    private static string Art(bool served) => served ? "served" : "shipped";

    private static BackendOptions WithOffers(BackendOptions options) => options with { Offers = true };

    /// <summary>Offers on, and unless <paramref name="served"/> no picture served from the first launch on.</summary>
    private static Func<BackendOptions, BackendOptions> Offers(bool served) => options => served
        ? WithOffers(options)
        : WithOffers(options) with
        {
            ExtraRoutes = routes =>
            {
                // Answers picture requests with 404 from the first launch on, so that no picture
                // is already downloaded when the popup opens. Routes that the given options
                // already had are still added after it.
                routes.Raw(HttpMethods.Get, "/media/{digest}.png", context => Answer(context, 404));
                options.ExtraRoutes?.Invoke(routes);
            },
        };

    /// <summary>The backend again, its answers spoiled as asked; its pictures are unserved from the first launch on (see <see cref="Offers"/>).</summary>
    private static HeadlessGame Launch(Scenario scenario, bool served, Action<Routes>? spoil = null)
    {
        _ = served;
        var game = scenario.LaunchToHome();
        // Sign-up has gone through on the unspoiled backend by now. The changed answers reach the
        // game only with its next request, which is why callers load again or open a popup that
        // does.
        scenario.StopBackend();
        scenario.StartBackend(routes => spoil?.Invoke(routes));
        return game;
    }

    /// <summary>
    /// Reads the id that the game stored at sign-up, so it can be called only after a launch; text
    /// that is not a number throws.
    /// </summary>
    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Loads the player's starter pack again, after what the script changed on the server.</summary>
    private static void Reload(HeadlessGame game)
    {
        var loaded = false;
        // Only the first callback sets the flag. The second is null, so a failed request leaves
        // the wait below unfulfilled.
        MainThread.Post(() => ServiceLocator.Find<StarterPackDataGetterRequestService>().SendStarterPackDataGetterRequest(() => loaded = true, null));
        game.Until(() => loaded);
    }

    private static Popup_StarterPack Open(HeadlessGame game)
    {
        Popup_StarterPack? popup = null;
        MainThread.Post(() =>
        {
            // Whatever the home page has opened by itself is closed first, so that it does not
            // share the picture with this popup.
            PopupAndStateManagerInstance.CloseAllPopups(0);
            popup = PopupAndStateManagerInstance.OpenPopup<Popup_StarterPack>();
            popup.Setup(StarterPackPackageArtRepository.Shipped);
        });
        // The posted action runs only as the game goes on, so the popup is still null until then.
        game.Until(() => popup is not null);
        return popup!;
    }

    private static void Settle(Scenario scenario, HeadlessGame game)
    {
        // One round is not enough when an answer leads to new work, such as a picture asked for
        // once the offer is known; the second round covers that.
        for (var round = 0; round < 2; round++)
        {
            scenario.Settle();
            game.Advance(1);
        }

        // Comes last, once the downloads have had time to fail, because failures are expected
        // where the pictures are unserved.
        scenario.TakePictureFailures();
    }

    /// <summary>
    /// Days pass at once. The game, which was left running all along, would have shown its reminders to come back as toasts
    /// meanwhile; they are taken back first, so that none lies over the popup.
    /// </summary>
    private static void Skip(Scenario scenario, TimeSpan time)
    {
        // Looked up with FindOrNull because SpecialOffer may skip time before the game is
        // launched, when there need not be a handler.
        ServiceLocator.FindOrNull<Kessik.Client.App.Notifications.OfflineNotificationHandler>()?.CancelAllNotifications();
        scenario.Time.Advance(time);
    }

    private static void StarterPack(Scenario scenario, bool served, int? buy = null, double days = 0)
    {
        var game = Launch(scenario, served);
        // The sale is made on the server and not through the game, so the game learns of it only
        // by the Reload below.
        if (buy is { } id)
            scenario.Backend.Shop.Sell(Player(), OfferCatalogue.StarterOf(id)!.Package, $"catalogue-{id}");
        // With the default of 0 days the clock stays where it is. With 3.2 days the purchase is
        // made first and the time passes after it.
        Skip(scenario, TimeSpan.FromDays(days));
        Reload(game);
        Open(game);
        Settle(scenario, game);
    }

    private static void Detail(Scenario scenario, bool served, int id, Action<Routes>? spoil = null)
    {
        var game = Launch(scenario, served, spoil);
        Reload(game);
        var popup = Open(game);
        game.Advance(1);
        // First throws if no card has the id. With OneItem the server offers 501 alone, so that
        // entry must ask for 501.
        MainThread.Post(() => popup.Cards.First(card => card.Package!.GetStarterPackPackageIdentity().GetID() == id).OpenPopupPackageDetail());
        game.WaitFor<Popup_StarterPackPackageDetail>();
        Settle(scenario, game);
    }

    private static void Reminder(Scenario scenario, bool served)
    {
        var game = Launch(scenario, served);
        // The pack is loaded again after the jump, so that its remaining time is the server's at
        // the new hour.
        Skip(scenario, TimeSpan.FromDays(2.2));
        Reload(game);
        var popup = Open(game);
        game.Advance(1);
        MainThread.Post(() => popup.OpenReminderForStarterPack(popup.Cards[0].Package!));
        game.WaitFor(StarterPackStaticTexts.title_StarterPackReminderPackage);
        Settle(scenario, game);
    }

    /// <summary>
    /// The skip lands one hour into the next edition. If the period were 7 days and now were 5 days
    /// after the start, it would be 2 days and 1 hour. It comes before the launch, so the game
    /// first meets the server with an offer on sale.
    /// </summary>
    private static void SpecialOffer(Scenario scenario, bool served, bool expired = false, bool starterPack = false, Action<Routes, Scenario>? spoil = null)
    {
        // Between editions nothing is on offer: the picture is taken in the next one.
        if (OfferCatalogue.EditionAt(scenario.Time.GetUtcNow()) is { OnSale: false } between)
            Skip(scenario, between.Start + OfferCatalogue.EditionPeriod - scenario.Time.GetUtcNow() + TimeSpan.FromHours(1));
        var game = Launch(scenario, served, routes =>
        {
            // The expiry is worked out at each request and always lies an hour back. This and
            // EverySlot answer the same path, so an entry asks for one or the other.
            if (expired)
                routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ => new JsonArray(Offer(scenario, expiredAt: scenario.Time.GetUtcNow().AddHours(-1))));
            spoil?.Invoke(routes, scenario);
        });
        if (starterPack)
        {
            // The older shop keeps the starter pack's length, as it does when its page opens.
            var known = false;
            MainThread.Post(() => ServiceLocator.Find<Kessik.Client.Economy.Shop.OlderShop.ShopManager>()
                .GetShopConfigurationRequest(() => known = true, null, mustShowLoadOverlay: false));
            // The popup must not open before this answer is in, since it is set up for the starter
            // pack and relies on the length kept there.
            game.Until(() => known);
        }

        MainThread.Post(() =>
        {
            PopupAndStateManagerInstance.CloseAllPopups(0);
            PopupAndStateManagerInstance.OpenPopup<Popup_SpecialOffer>().Setup(starterPack).DisableBackgroundClose();
        });
        game.WaitFor<Popup_SpecialOffer>();
        Settle(scenario, game);
    }

    /// <summary>
    /// Adds three items to the four of Offer, which makes seven and brings in the currency types 5,
    /// 4 and 1 beside 0 and 2.
    /// </summary>
    private static void EverySlot(Routes routes, Scenario scenario) => routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ =>
    {
        // Two days, three hours and four minutes, so that days, hours and minutes all differ from
        // zero and from each other.
        var offer = Offer(scenario, scenario.Time.GetUtcNow().AddDays(2).AddHours(3).AddMinutes(4));
        offer["items"]!.AsArray().Add(new JsonObject
        {
            ["currency"] = new JsonObject { ["type"] = 5, ["name"] = "table_samovar" },
            ["amount"] = 1,
            ["image_url"] = scenario.Backend.Shop.Art("coins_3"),
        });
        offer["items"]!.AsArray().Add(new JsonObject
        {
            ["currency"] = new JsonObject { ["type"] = 4, ["name"] = "chair_velvet" },
            ["amount"] = 1,
            ["image_url"] = scenario.Backend.Shop.Art("gems_2"),
        });
        // Unlike the two above, this item has no picture address and names its picture by an id
        // inside the currency.
        offer["items"]!.AsArray().Add(new JsonObject
        {
            ["currency"] = new JsonObject { ["type"] = 1, ["name"] = "avatar_4", ["image"] = new JsonObject { ["id"] = "4" } },
            ["amount"] = 1,
        });
        return new JsonArray(offer);
    });

    /// <summary>
    /// Replaces the whole list of starter packs with one pack of one item. The JSON is built anew
    /// for each request, because a node can belong to only one parent.
    /// </summary>
    private static void OneItem(Routes routes) => routes.SignedIn.Get("/api/shop/package/starter", _ => new JsonArray(new JsonObject
    {
        ["id"] = 501,
        ["name"] = "بستهٔ آغاز",
        ["badge"] = new JsonObject { ["image"] = new JsonObject { ["bannerText"] = "قدم اول" } },
        ["remaining_time"] = 90_000,
        ["price"] = 50_000,
        ["discount"] = 0,
        ["final_price"] = 30_000,
        ["sku"] = "kessik.starter.first",
        ["items"] = new JsonArray(new JsonObject
        {
            ["currency"] = new JsonObject { ["id"] = 0, ["type"] = 0, ["name"] = "gem" },
            ["amount"] = 60,
        }),
        ["config"] = null,
    }));

    /// <summary>The edition on sale now, in the occasional offer's form, ending when given.</summary>
    private static JsonObject Offer(Scenario scenario, DateTimeOffset expiredAt)
    {
        // Asks for the edition at the time of the request, so the clock must already stand in an
        // edition on sale; SpecialOffer sees to that before it launches.
        var package = OfferCatalogue.EditionAt(scenario.Time.GetUtcNow()).Offer.Package;
        var shop = scenario.Backend.Shop;
        return new JsonObject
        {
            ["id"] = package.Id,
            ["price"] = package.Price.Charged,
            ["display_price"] = package.Price.Shown,
            ["sku"] = package.Sku,
            ["expired_at"] = expiredAt.ToUnixTimeSeconds(),
            ["image"] = new JsonObject
            {
                ["offer_id"] = "catalogue",
                ["background_url"] = shop.Art("offer_background"),
                ["popup_title_url"] = shop.Art("offer_title"),
                ["popup_title_bg_url"] = shop.Art("offer_title_bg"),
                ["icon_title"] = package.Name,
                ["popup_description"] = "سکه، الماس و استیکر با تخفیف ویژه، فقط برای چند روز.",
                ["is_avatar_active"] = false,
            },
            ["items"] = new JsonArray(
                new JsonObject { ["currency"] = new JsonObject { ["type"] = 0, ["name"] = "coin" }, ["amount"] = 3000 },
                new JsonObject { ["currency"] = new JsonObject { ["type"] = 0, ["name"] = "gem" }, ["amount"] = 100 },
                new JsonObject { ["currency"] = new JsonObject { ["type"] = 2, ["name"] = "sticker_star", ["image"] = new JsonObject { ["id"] = "star" } }, ["amount"] = 1 },
                new JsonObject { ["currency"] = new JsonObject { ["type"] = 2, ["name"] = "sticker_tea", ["image"] = new JsonObject { ["id"] = "tea" } }, ["amount"] = 1 }),
        };
    }

    /// <summary>
    /// Sends the bare status without a body. Nothing is awaited, so a finished task is enough.
    /// </summary>
    private static Task Answer(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
