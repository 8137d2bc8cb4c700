/*
 * Checks the containers from which the shop takes pictures and animations, and the clock it reads.
 * The containers differ in their source, which is a fixed list, a download, the asset loader or
 * the emote repository, and above all in what they give for an unknown id: a default, an asset
 * without a picture, or null. Downloads go to a local backend that counts requests, while loader
 * cases use the in-memory Loader borrowed from InventoryAssetProviderTests. Many checks compare
 * references, because being handed the same instance twice is what shows that a result was kept.
 */
using Kessik.Backend.Meta;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.Emotes;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Net.Assets;
using Kessik.Client.Tests.Net;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Quorvel.Fundamental.Tools;
using SkiaSharp;
using static Kessik.Client.Tests.Content.Assets.InventoryAssetProviderTests;
using HandGesture = Kessik.Client.Net.Assets.Authored.HandGesture;
using ShopSpriteAsset = Kessik.Client.Content.Assets.Shop.SpriteAsset;

namespace Kessik.Client.Tests.Content.Assets;

public sealed class ShopAssetContainerTests
{
    private static readonly SlicedSprite Default = new(new(new(40, 20), _ => { }), new(new(0.25f, 0.5f), 200, new(3, 4, 5, 6)));

    private int downloads;

    [Fact]
    public void The_provider_answers_with_the_first_container_of_the_asked_type()
    {
        var (first, second, items) = (new BadgeUnityAssetContainer(Default), new BadgeUnityAssetContainer(Default),
            new ItemCurrencyRemoteAssetContainer(Default));
        // Two containers fit the badge type, and the earlier one in the list must win even though
        // it is asked for by its base type. A type that nothing in the list fits gives null.
        var provider = new UnityAssetProvider([first, items, second]);
        Assert.Same(first, provider.GetAssetContainer<BadgeAssetContainer>());
        Assert.Same(items, provider.GetAssetContainer<ItemCurrencyRemoteAssetContainer>());
        Assert.Null(provider.GetAssetContainer<LoanTimerIconAssetContainer>());
    }

    [Fact]
    public async Task A_local_container_matches_exactly_and_falls_back_on_its_default()
    {
        var coin = new ShopSpriteAsset("coin", null);
        var withDefault = new CurrencyLocalUnityAssetContainer(coin, [new ShopSpriteAsset("gem", null)]);
        var bare = new CurrencyLocalUnityAssetContainer(null, []);
        Assert.Equal("gem", (await withDefault.GetAsset("gem"))!.GetIdentifier());
        // "GEM" does not match "gem" because letter case counts, so the default is returned.
        // Without a default, the same kind of miss gives null.
        Assert.Same(coin, await withDefault.GetAsset("GEM"));
        Assert.Null(await bare.GetAsset("gem"));
    }

    [Fact]
    public void A_downloaded_picture_is_kept_and_cut_like_the_default_and_a_failed_one_is_tried_again()
    {
        using var net = new ConnectedGame(ServeImage);
        var container = new LoanBannerBackgroundUnityAssetContainer(Default);
        var url = $"{net.Backend.Address}/banner";

        var first = (ShopSpriteAsset)net.Game.Await(container.GetAsset(url))!;
        // The second request for the same address returns the same object and leaves the count at
        // one, so it was answered from what the container kept.
        Assert.Same(first, net.Game.Await(container.GetAsset(url)));
        Assert.Equal(1, downloads);
        Assert.Equal(new(80, 10), first.Icon!.Size);
        // The pivot is carried over in pixels: 0.25 of 40 and 0.5 of 20 are both 10, which on the
        // 80 by 10 picture become 10/80 = 0.125 and 10/10 = 1. The 200 and the four border values
        // are copied unchanged.
        Assert.Equal(new SpriteSlicing(new(10f / 80, 10f / 10), 200, new(3, 4, 5, 6)), first.Slicing);

        var missing = net.Backend.Address + ConnectedGame.Answer(404);
        var failed = (ShopSpriteAsset)net.Game.Await(container.GetAsset(missing))!;
        // A failed download still yields an asset, with the asked address as its ID and the
        // default picture. It is not kept: the next request gives another object, and the two
        // errors below come from the two attempts.
        Assert.Equal((missing, Default.Sprite), (failed.ID, failed.Icon));
        Assert.NotSame(failed, net.Game.Await(container.GetAsset(missing)));
        Assert.Equal(2, net.Game.TakeErrors().Count);

        var none = (ShopSpriteAsset)net.Game.Await(container.GetImageAsset(null))!;
        Assert.Equal((null, Default.Sprite), (none.ID, none.Icon));
    }

    [Fact]
    public async Task Content_containers_resolve_through_the_loader_and_keep_what_they_found()
    {
        var (picture, rig) = (new Sprite(new(2, 2), _ => { }), new Rig(10, 10).Clip("wave", 1).Clip("like", 1));
        // The only sticker is stored under the default id, so any other sticker id falls back on
        // its picture. There is no avatar at all, which sets up the cases without a default.
        var loader = new Loader(
            sprites: [new StickerSpriteAsset(LocalAssetLoader.DefaultId, picture, 0, true, true, true)],
            hands:
            [
                new HandAsset("hand_wave", picture, rig, [new(HandGesture.Vote, "wave")]),
                new HandAsset("hand_like", picture, rig, [new(HandGesture.Vote, "wave"), new(HandGesture.Like, "like")]),
                new HandAsset("hand_still", picture, rig, []),
            ]);
        var stickers = new StickerImageUnityAssetContainer(() => loader);
        var sticker = (await stickers.GetAsset("unknown"))!;
        Assert.Same(sticker, await stickers.GetAsset("unknown"));
        // The asset keeps the id that was asked for, although the picture belongs to the default.
        Assert.Equal(("unknown", picture), Parts(sticker.GetImageAsset()));

        var avatar = (await new UnityAvatarAssetContainer(() => loader).GetAsset("nobody"))!;
        Assert.Equal(("nobody", null), Parts(avatar.GetImageAsset()));
        // An unknown avatar gets an animation asset with no skeleton in it, whereas the sticker
        // animation container below returns null outright. Callers have to expect either form.
        Assert.Null(((Kessik.Client.Content.Assets.Shop.SpineAsset)avatar.AnimationAssets()).SkeletonDataAsset);
        Assert.Null(await new StickerAnimationUnityAssetContainer(() => loader).GetAsset("unknown"));

        var hands = new UnityDecorativeAssetContainer(() => loader);
        var previews = new List<string?>();
        foreach (var id in new[] { "hand_wave", "hand_like", "hand_still" })
            previews.Add(((await hands.GetAsset(id))!.GetAnimationAsset() as Kessik.Client.Content.Assets.Shop.SpineAsset)?.AnimationName);
        // The preview prefers the Like gesture: "hand_like" lists Vote first and still gives
        // "like". With only Vote the preview is "wave", and a hand without gestures has none.
        Assert.Equal(["wave", "like", null], previews);
        Assert.Null((await hands.GetAsset("no_hand"))!.GetAnimationAsset());
    }

    [Fact]
    public async Task A_coupon_is_found_by_its_emotes_name_in_any_letter_case()
    {
        var (icon, fallback) = (new Sprite(new(3, 3), _ => { }), new Sprite(new(5, 5), _ => { }));
        var repository = new EmotePresentationConfigRepository(
            fallback, [new SpriteEmotePresentationConfig("tomato", icon, icon) { emoteCouponIcon = icon }]);
        var pictures = new LocalCouponImageUnityAssetContainer(repository);
        // The search ignores letter case, but the asset keeps the spelling asked for. A name the
        // repository lacks, such as "kiss", gets the fallback picture.
        Assert.Equal(("TOMATO", icon), Parts((await pictures.GetAsset("TOMATO"))!));
        Assert.Equal(("kiss", fallback), Parts((await pictures.GetAsset("kiss"))!));
        Assert.Null(await new CouponAnimationUnityAssetContainer(repository).GetAsset("tomato"));
    }

    [Fact]
    public void The_shop_clock_follows_the_server_once_it_has_told_its_time()
    {
        using var client = new TestClient();
        var clock = new ServerTimeProvider();
        Assert.Equal(Clock.UtcNow, clock.GetCurrenctTime());

        Utility.SetServerTime(Utility.GetCurrentUnixTime() - 90);
        // The server is set 90 s behind, and the shop's clock must follow it. The tolerance of one
        // second leaves room for time rounded on the way.
        Assert.Equal(Clock.UtcNow.AddSeconds(-90), clock.GetCurrenctTime(), TimeSpan.FromSeconds(1));
        Utility.SetServerTime(Utility.GetCurrentUnixTime() + 1);
        // A server time only one second ahead is not passed on: the clock gives the local time
        // exactly.
        Assert.Equal(Clock.UtcNow, clock.GetCurrenctTime());
        // The server's time is held statically and would outlast this test, shifting the clock for
        // those that run later in the same process.
        Utility.ForgetServerTime();
    }

    /// <summary>
    /// Flattens an asset into a tuple so that id and picture are compared together. Another kind of
    /// asset throws, so a wrong type cannot pass as an empty result.
    /// </summary>
    private static (string? Id, Sprite? Icon) Parts(ImageAsset asset) =>
        asset is ShopSpriteAsset sprite ? (sprite.ID, sprite.Icon) : throw new InvalidCastException();

    /// <summary>
    /// Serves an 80 by 10 picture, deliberately of other proportions than the 40 by 20 default, so
    /// that a pivot copied as a fraction would differ from one converted through pixels.
    /// </summary>
    private void ServeImage(Routes routes) => routes.Raw("GET", "/banner", async context =>
    {
        downloads++;
        context.Response.ContentType = "image/png";
        await context.Response.Body.WriteAsync(new Sprite(new(80, 10), canvas => canvas.Clear(SKColors.Teal)).EncodePng());
    });
}
