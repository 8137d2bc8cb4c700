/*
 * Stages the match's shop without a server. Table builds a ShopStage, waits 0.3 seconds and runs
 * one of its actions, such as opening the popup or propagating a purchase event. ShopStage.Build
 * wires the real shop services and initializers to a fixed package list, which Catalogue returns
 * as the answer to the shop's request. With served true, the packages name pictures that
 * ServedPictures paints; otherwise they name none and the shipped provider is used.
 */
using Core.EventPropagators;
using Kessik.Client.App.Composition;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ports.InGameShop;
using Kessik.Core.Services;
using Kessik.Dev.Catalogue.ServerRun;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using SkiaSharp;
using ShopAssetProvider = Kessik.Client.Content.Assets.Shop.AssetProvider;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The match's shop at the server-run table: its icon above the bottom seat, its popup of the match's packages in the server's
/// pictures and in the cards' own looks, a coupon bought bursting into the seat, and the toast of a purchase that failed, in
/// both arts of the table.
/// </summary>
internal sealed class InGameShopScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"ingameshop-icon-{Art(theme)}", theme, served: true, (stage, _) => stage.ShowIcon(), seconds: 1),
            Table($"ingameshop-popup-{Art(theme)}-served", theme, served: true, (stage, _) => stage.Open(), seconds: 1.5),
            Table($"ingameshop-popup-{Art(theme)}-plain", theme, served: false, (stage, _) => stage.Open(), seconds: 1.5),
            Table($"ingameshop-bought-{Art(theme)}", theme, served: true, (stage, _) => stage.Bought(), seconds: 0.9),
        }),
        Table("ingameshop-popup-scrolled", GamePlayTheme.New, served: true, (stage, game) =>
        {
            // Popup is looked up afresh on each use, so it can be read only after Open. The 1.2
            // seconds let the popup come in before its list is scrolled.
            stage.Open();
            game.Advance(1.2);
            stage.Popup!.Scroll.ScrollToEnd();
        }, seconds: 0.8),
        // Opened, closed and opened again: the cards come back from their pool into their cells.
        Table("ingameshop-popup-reopened", GamePlayTheme.New, served: true, (stage, game) =>
        {
            stage.Open();
            game.Advance(1.2);
            stage.Popup!.Hide();
            game.Advance(0.5);
            // Goes to the service rather than through stage.Open, so the catalogue is not
            // requested again and no second icon is made: only the popup is reopened, on the
            // packages it already has.
            ServiceLocator.Find<InGameShopControllerService>().OpenPopup();
        }, seconds: 1.5),
        Table("ingameshop-failed", GamePlayTheme.New, served: true, (stage, _) => stage.Failed(), seconds: 0.8),
    ];

    /// <summary>
    /// Anything other than New is called "old". The name goes into the entries' names, so a third
    /// theme would need its own word here to keep those names distinct.
    /// </summary>
    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    /// <summary>
    /// The given seconds are passed on to Play and come on top of the 0.3 waited here, which lets
    /// the table start before the action touches it.
    /// </summary>
    private static CatalogueEntry Table(string name, GamePlayTheme theme, bool served, Action<ShopStage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = ShopStage.Build(theme, served);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    /// <summary>The day's table with the match's shop set up over the five packages that our backend sells in a match.</summary>
    private sealed class ShopStage
    {
        private readonly DayStage day;
        private readonly EventPropagator propagator;
        private readonly InGameShopPurchaseResultHandler results;
        /// <summary>
        /// The same list that the catalogue request returns. Bought and Failed pick from it by
        /// position, so the order made in Packages matters.
        /// </summary>
        private readonly List<ShopPackageModel> models;

        private ShopStage(DayStage day, EventPropagator propagator, InGameShopPurchaseResultHandler results, List<ShopPackageModel> models) =>
            (this.day, this.propagator, this.results, this.models) = (day, propagator, results, models);

        public InGameShopIconUnityView? Icon => day.Root.Find<InGameShopIconUnityView>(includeInactive: true);

        /// <summary>
        /// Inactive nodes are searched too, so a popup that has been hidden is still found. It is
        /// null as long as the table holds no such view.
        /// </summary>
        public InGameShopUnityPopupView? Popup => day.Root.Find<InGameShopUnityPopupView>(includeInactive: true);

        /// <summary>
        /// The order matters. The day's table comes first, because its kit builds the rest; then
        /// the shop's activation and controller are registered, before the initializers that may
        /// look them up. Toasts are built ahead of the shop and its purchase flow. Each build is
        /// waited for, so the next starts on a finished one, and the propagator and result handler
        /// are fetched only after the build that makes them.
        /// </summary>
        public static ShopStage Build(GamePlayTheme theme, bool served)
        {
            var day = DayStage.Build(theme);
            new Kessik.Client.Player.Data.DataManager_ServiceInstaller().Install();
            var models = Packages(served);
            var activation = new InGameShopActivationServiceImplementation();
            activation.SetFeatureActivationState(true);
            ServiceLocator.Register(activation);
            // A new requester is made for each request, but they share one list, so reopening or
            // repeating a request cannot change the packages.
            ServiceLocator.Register(new InGameShopControllerServiceImplementation { NewRequester = () => new Catalogue(models) });
            var kit = day.Kit;
            kit.Build(new ToastInitializer()).GetAwaiter().GetResult();
            // Given to the initializer before it is built, so the cards take their pictures from
            // the chosen provider from the start.
            var shop = new InGameShopInitializer { assetProvider = served ? new ServedPictures() : InGameShopAssets.Provider() };
            kit.Build(shop).GetAwaiter().GetResult();
            var flow = new InGameShopPurchaseFlowHandlerInitializer();
            kit.Build(flow).GetAwaiter().GetResult();
            // The cast to the implementation throws here, during the build, if the flow ever
            // returns another handler.
            var results = (InGameShopPurchaseResultHandlerImplementation)flow.GetInGameShopPurchaseFlowHandler()!;
            return new(day, shop.GetEventPropagator()!, results, models);
        }

        /// <summary>
        /// The view is made by the table's own factory from its registered configuration; either
        /// being absent fails here. The button's action is attached before the icon is shown.
        /// </summary>
        public void ShowIcon()
        {
            var icons = day.Root.Find<InGameShopIconUnityViewFactory>()!;
            var icon = icons.CreateView(day.Configs.GetConfig<Kessik.Client.Match.ServerRun.Emotes.InGameShopIconViewConfig>()!);
            icon.SetButtonAction(Open);
            icon.Show();
        }

        /// <summary>
        /// The packages have to arrive before the popup opens on them. Catalogue answers with a
        /// finished task, so waiting for the request does not hold up the game's thread for a
        /// reply.
        /// </summary>
        public void Open()
        {
            ShowIcon();
            var service = ServiceLocator.Find<InGameShopControllerService>();
            service.SendRequest().GetAwaiter().GetResult();
            service.OpenPopup();
        }

        // Five tomato coupons, bought: ten of them burst from the middle of the table into the player's seat.
        public void Bought()
        {
            ShowIcon();
            // Item 0 is the tomato package, which holds five coupons.
            propagator.Propagate(new SucceedPurchaseEvent(models[0]));
            // Away from the match's scene the outcome is only kept; the table shows it as a returning player's would.
            results.TryShowPurchaseResult();
        }

        public void Failed()
        {
            ShowIcon();
            // Item 1, the egg package, serves as the one that failed; no further detail is passed
            // with it.
            propagator.Propagate(new FailedPurchaseEvent(models[1], null));
            results.TryShowPurchaseResult();
        }

        /// <summary>
        /// Makes four coupon packages and one that sells 500 coins for 10 gems, with ids 401 to
        /// 405. The coupon at i = 1 becomes id 402: three eggs for 150 coins. New packages belong
        /// at the end, because Bought and Failed rely on the first two positions.
        /// </summary>
        private static List<ShopPackageModel> Packages(bool served)
        {
            (string Coupon, string Emote, int Amount, string Currency, int Price)[] coupons =
                [("coupon_tomato", "tomato", 5, "coin", 200), ("coupon_egg", "egg", 3, "coin", 150), ("coupon_heart", "heart", 3, "gem", 5),
                    ("coupon_bomb", "bomb", 2, "gem", 10)];
            List<ShopPackageModel> made =
            [
                .. coupons.Select((coupon, i) => (ShopPackageModel)new DailyShopPackageModel(
                [
                    Looks(served, "card_currency", coupon.Currency),
                    new ShopPackageIdAttribute(401 + i),
                    new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>(coupon.Currency, coupon.Price,
                        [new ItemVisualSlugAttribute(coupon.Currency)]))),
                    new ShopPackageItemsAttribute([new(new NormalCurrency<CouponCurrency>(coupon.Coupon, coupon.Amount,
                        [new ItemVisualSlugAttribute(coupon.Emote)]))]),
                    new GiftibiltyShopPackageAttribute(false),
                ])),
                new CurrencyShopPackageModel(
                [
                    Looks(served, "card_currency", "gem"),
                    new ShopPackageIdAttribute(405),
                    new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("gem", 10, [new ItemVisualSlugAttribute("gem")]))),
                    new ShopPackageItemsAttribute([new(new NormalCurrency<VirtualCurrency>("coin", 500, []))]),
                    new GiftibiltyShopPackageAttribute(false),
                ]),
            ];
            return made;
        }

        private static VisualConfigsAttribute Looks(bool served, string card, string currency) => new(served
            ? [new PackageBackgroundImageVisualAttribute($"art://{card}"), new PurchaseButtonBackgroundImageVisualAttribute($"art://{currency}")]
            : []);
    }

    /// <summary>Stands in for the request of the match's catalogue, answering at once.</summary>
    private sealed class Catalogue(List<ShopPackageModel> models) : InGameShopPackagesGetterRequester
    {
        /// <summary>
        /// The result is already complete and marked successful, so no waiting or failure path is
        /// exercised.
        /// </summary>
        public Task<ShopRequesterResult> SendRequest() =>
            Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation<InGameShopModel>(true, new(models, status: true)));
    }

    /// <summary>
    /// The shop's containers, but with the server's cards and buttons painted here instead of downloaded: a deep gradient with
    /// a lattice of gold stars, as our backend draws them.
    /// </summary>
    private sealed class ServedPictures : ShopAssetProvider, CurrencyPackageBackgroundAssetContainer, DailyPackageBackgroundAssetContainer,
        PurchaseButtonBackgroundAssetContainer
    {
        /// <summary>
        /// Answers for the containers that are not painted here, so the rest of the shop looks as
        /// it does with the shipped provider.
        /// </summary>
        private readonly Kessik.Client.Content.Assets.Shop.UnityAssetProvider shipped = InGameShopAssets.Provider();

        /// <summary>
        /// Three container types are answered by this object, which implements them; any other type
        /// goes to the shipped provider. A further painted container has to be added both to this
        /// test and to the class's interfaces, as otherwise the cast gives null.
        /// </summary>
        public T? GetAssetContainer<T>() where T : class =>
            typeof(T) == typeof(CurrencyPackageBackgroundAssetContainer) || typeof(T) == typeof(DailyPackageBackgroundAssetContainer)
            || typeof(T) == typeof(PurchaseButtonBackgroundAssetContainer)
                ? this as T
                : shipped.GetAssetContainer<T>();

        /// <summary>
        /// An identifier without a case still gives an asset, but one with a null sprite. The sizes
        /// are in pixels of the canvas: a tall card of 480 by 704 and wide buttons of 360 by 120.
        /// </summary>
        public Task<ImageAsset?> GetAsset(string identifier) => Task.FromResult<ImageAsset?>(new SpriteAsset(identifier, identifier switch
        {
            "art://card_currency" => Painted(480, 704, 0x1f6f8c, 0x151d45, 40),
            "art://coin" => Painted(360, 120, 0xf4b73f, 0x8f520a, 56),
            "art://gem" => Painted(360, 120, 0x3fb6f4, 0x1a3f8f, 56),
            _ => null,
        }));

        /// <summary>
        /// Colours are given as red, green and blue only.
        /// </summary>
        private static Sprite Painted(int width, int height, uint top, uint bottom, float corner) => new(new(width, height), canvas =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            // Or-ing in 0xff000000 makes them opaque: 0x1f6f8c becomes 0xff1f6f8c. Without it the
            // alpha would be zero and nothing would be seen. The gradient runs straight down, from
            // top to bottom.
            fill.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [new SKColor(top | 0xff000000), new SKColor(bottom | 0xff000000)],
                SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(0, 0, width, height, corner, corner, fill);
            // The last byte is alpha: 0x38 is 56 of 255, about 22 percent, so the dots stay faint
            // over the gradient.
            using var star = new SKPaint { IsAntialias = true, Color = new SKColor(0xf4, 0xb7, 0x3f, 0x38) };
            for (var y = 24; y < height; y += 56)
            {
                // Integer division numbers the rows, and odd ones shift by half a step of 28. At y
                // = 24 the row is 0 and x starts at 24; at y = 80 it is 1 and x starts at 52; at y
                // = 136 it is back to 24. A button 120 high gets two rows of six dots.
                for (var x = (y / 56 % 2) * 28 + 24; x < width; x += 56)
                    canvas.DrawCircle(x, y, 4, star);
            }
        });
    }
}
