using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Microsoft.AspNetCore.Http;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The shop's item views at work: the demonstration of an avatar, a sticker and a downloaded coin, with the server's picture
/// and with the game's own where the download fails; and the views that play an item once at a time, faded in and out, as
/// an emote's gesture and as what a purchase granted, caught while they show.
/// </summary>
internal sealed class ShopItemViewScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        // The coin's picture as the server sends it, published by the backend.
        Live("shopitems-demo-served", scenario =>
        {
            scenario.LaunchToHome();
            Demo(scenario.Backend.Images.Publish(KitArt.Of(Emblem.Coin).EncodePng()));
            scenario.Game.Advance(1);
            scenario.Settle();
        }, seconds: 1),
        // The coin's picture cannot be had: the game's own stands in.
        Live("shopitems-demo-shipped", scenario =>
        {
            scenario.LaunchToHome();
            var picture = scenario.Backend.Images.Publish(KitArt.Of(Emblem.Coin).EncodePng());
            scenario.StopBackend();
            scenario.StartBackend(routes => routes.Raw(HttpMethods.Get, "/media/{digest}.png", context =>
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }));
            Demo(picture);
            scenario.Game.Advance(1);
            scenario.Settle();
            scenario.Game.Advance(1);
            scenario.TakePictureFailures();
        }, seconds: 1),
        Play("shopitems-once-animations", game =>
        {
            Services();
            new AssetManagerServiceImplementation_Installer().Install();
            var emote = new EmoteAnimationUnityView();
            var granted = new SucceedPurchaseUnityView();
            new Template<Node>(() => new Stack
            {
                new Backdrop(Mood.Wall).Fill().Floating(),
                new Row(Gap.Large) { Cell(emote, "ژست"), Cell(granted, "خرید موفق") }.At(Anchor.Center, 0, 0),
            }.Fill(), "once animations").Instantiate(Stage.Root);
            // The content's containers answer at once.
            _ = PlayHand(emote, granted);
        }, seconds: 1.5),
    ];

    private static async Task PlayHand(params FadingOnceAnimationUnityView[] views)
    {
        // A hand of the game's content, greeting with its like.
        var hand = (await new UnityDecorativeAssetContainer().GetAsset("hand_ring"))!.GetAnimationAsset()!;
        foreach (var view in views)
        {
            view.Setup(hand);
            view.Play();
        }
    }

    private static void Demo(string coinPicture)
    {
        new AssetManagerServiceImplementation_Installer().Install();
        var demo = new ItemViewDemo(ShopAssets.Provider(), ItemViewUnityContainer.Standard()) { currencyPictureUrl = coinPicture };
        new Template<Node>(() => new Stack { new Backdrop(Mood.Wall).Fill().Floating(), demo.Node.At(Anchor.Center, 0, 0) }.Fill(), "item view demo")
            .Instantiate(Stage.Root);
    }

    private static void Services()
    {
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
    }

    private static Node Cell(AnimationUnityView view, string caption) => new Column(Gap.Small)
    {
        new Stack { new Pane(Coat.Panel, 1, Corner.Small) { GoldEdge = 2 }.Floating().Fill(), view.Node.Fill(new(Gap.Medium, Gap.Medium, Gap.Medium, Gap.Medium)) }
            .Sized(ItemViewDemo.Side),
        new Label(caption),
    };
}
