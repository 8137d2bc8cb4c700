/*
 * Checks the containers that hand out the pictures, rigs, dialogs and banners of a match. One test
 * walks the shipped assets of both themes through the provider; the others build small containers
 * by hand to pin down what each does with a hit, a miss, a repeated request and a failed download.
 * The answers to a miss differ by container: null, a default or an exception, and callers depend
 * on which one it is. Containers that read through a loader are given one that counts requests,
 * which shows what is kept and what is asked for again.
 */
using System.Numerics;
using GameRules.Application.Contract.Boundary.Output.Responses;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using SkiaSharp;
using static Kessik.Client.Tests.Content.Assets.InventoryAssetProviderTests;
using HandGesture = Kessik.Client.Net.Assets.Authored.HandGesture;

namespace Kessik.Client.Tests.Match.ServerRun.Assets;

public sealed class MatchAssetContainerTests
{
    /// <summary>
    /// Its drawing is empty because the tests only compare which sprite comes back, not what it
    /// looks like.
    /// </summary>
    private static readonly Sprite Picture = new(new(2, 2), _ => { });

    [Theory]
    [InlineData(GamePlayTheme.New)]
    [InlineData(GamePlayTheme.Old)]
    public async Task Every_shipped_container_answers_every_identifier_of_its_list(GamePlayTheme theme)
    {
        using var client = new TestClient();
        // The installer runs before the provider is built, since the shipped containers are read
        // through what it sets up.
        new AssetManagerServiceImplementation_Installer().Install();
        var provider = TableKits.AssetsOf(MatchScene.RepositoryFor(theme));
        // The loops run over the enum values themselves, so a new value without a shipped asset
        // fails here without any change to the test.
        foreach (var id in Enum.GetValues<GameResultAniamtionAssetUniqueId>())
        {
            var result = (UnityGameResultAssetConfig)await provider.GetAssetContainer<GameResultAssetContainer>()!.GetAsset(id);
            // Finding the asset is not enough: the animation name it carries must also exist as a
            // clip in its own rig.
            Assert.NotNull(result.skeletonDataAsset.FindClip(result.spineAnimation));
        }
        foreach (var side in Enum.GetValues<WinnerSide>())
            Assert.Equal(side, (await provider.GetAssetContainer<RevealedRoleCosmeticAssetContainer>()!.GetAsset(side)).GetWinnerSide());
        foreach (var id in Enum.GetValues<PlayerSelectorAssetIdentifier>())
        {
            var mark = (PlayerSelectorIndicatorUnityAsset)await provider.GetAssetContainer<PlayerSelectorIndicatorAssetContainer>()!.GetAsset(id);
            Assert.NotNull(mark.skeletonData.FindClip(mark.animationName));
        }
        foreach (var id in Enum.GetValues<PlayerHighLightAssetIdentifier>())
            Assert.Equal(id, (await provider.GetAssetContainer<PlayerHighlightAssetContainer>()!.GetAsset(id)).GetIdentifier());
        foreach (var id in Enum.GetValues<PhaseAnnouncerAssetUniqueIdentifiers>())
        {
            var banner = await provider.GetAssetContainer<PhaseAnnouncerAssetContainer>()!.GetAsset(id);
            // A title equal to the identifier's name would mean that no text had been supplied for
            // the banner.
            Assert.NotEqual(id.ToString(), banner.GetTitleText());
            Assert.Equal(UnityPhaseAnnouncerAsset.DefaultTypingDuration, banner.GetPhaseAnnouncerDuration());
        }
        foreach (var id in Enum.GetValues<GameplayPopupIdentifier>())
        {
            var dialog = (GameplayPopupUnityAsset)await provider.GetAssetContainer<GameplayPopupAssetContainer>()!.GetAsset(id);
            // Title and button texts are joined into one string, so a dot in any of them fails the
            // dialog.
            Assert.DoesNotContain(".", dialog.Title + dialog.Buttons.Select(button => button.text).Aggregate("", string.Concat), StringComparison.Ordinal);
            Assert.NotEmpty(dialog.Buttons);
        }
        // Two checks in one: if "Default" is answered, the empty list makes the assertion fail; if
        // it is null, the remaining stickers must not be empty.
        Assert.NotEmpty((await provider.GetAssetContainer<StickerAssetContainer>()!.GetAsset("Default") is null
            ? provider.GetAssetContainer<StickerAssetContainer>()!.GetAllStickerAssets() : []));
        Assert.NotNull((await provider.GetAssetContainer<AvatarIconAssetContainer>()!.GetAsset(1)).As<UnityAvatarAsset>().GetIcon());
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public async Task The_button_container_answers_none_for_none_and_for_a_colour_it_lacks()
    {
        var green = new ButtonUnityAsset(ButtonAssetIdentifier.Green, Picture);
        var container = new ButtonUnityAssetContainer([green]);
        Assert.Same(green, await container.GetAsset(ButtonAssetIdentifier.Green));
        Assert.Equal(Picture, ((Kessik.Client.Ui.ViewPorts.UnityViewSprite)green.GetButtonViewImage()).sprite);
        // Asking for None and for a colour without a button both give null rather than an
        // exception.
        Assert.Null(await container.GetAsset(ButtonAssetIdentifier.None));
        Assert.Null(await container.GetAsset(ButtonAssetIdentifier.Red));
    }

    [Fact]
    public async Task A_revealed_role_frame_is_a_fresh_copy_and_a_missing_side_is_an_error()
    {
        var stored = new UnityRevealedRoleCosmeticAsset(Picture, WinnerSide.Rizov);
        var container = new UnityRevealedRoleCosmeticAssetContainer([stored]);
        var first = await container.GetAsset(WinnerSide.Rizov);
        Assert.NotSame(stored, first);
        // Each request gives its own object, so a change made to one frame cannot reach the stored
        // asset or another frame. The picture and the side are carried over.
        Assert.NotSame(first, await container.GetAsset(WinnerSide.Rizov));
        Assert.Equal((Picture, WinnerSide.Rizov), (first.GetBoarder(), first.GetWinnerSide()));
        await Assert.ThrowsAsync<KeyNotFoundException>(() => container.GetAsset(WinnerSide.Citizen));
    }

    [Fact]
    public async Task A_localised_table_that_is_missing_fails_each_time_and_so_does_a_missing_entry()
    {
        var container = new PhaseAnnouncerContainer(new LocalizedAssetTableReference("no_such_table"));
        // The exception comes from the call itself and not from an awaited task, which is why the
        // result is discarded inside a plain Throws.
        var missing = Assert.Throws<KeyNotFoundException>(() => { _ = container.GetAsset(PhaseAnnouncerAssetUniqueIdentifiers.StartGame); });
        Assert.Equal("Asset table 'no_such_table' was not found.", missing.Message);
        // The second request must fail like the first, so a failed table lookup is not remembered
        // as an empty table.
        Assert.Throws<KeyNotFoundException>(() => { _ = container.GetAsset(PhaseAnnouncerAssetUniqueIdentifiers.StartGame); });

        LocalizedAssetDatabase.Register("one_popup", "fa", () => new LocalizedAssetTable("one_popup", new Dictionary<string, Func<object>>
        {
            [nameof(GameplayPopupIdentifier.DoctorSavePopup)] = () => new GameplayPopupUnityAsset(GameplayPopupIdentifier.DoctorSavePopup),
        }));
        var popups = new GameplayPopupUnityAssetContainer(new LocalizedAssetTableReference("one_popup"));
        // Two requests for one entry give two separate dialogs.
        Assert.NotSame(await popups.GetAsset(GameplayPopupIdentifier.DoctorSavePopup), await popups.GetAsset(GameplayPopupIdentifier.DoctorSavePopup));
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Equal("Asset 'BomberShotPopup' was not found.",
                Assert.Throws<KeyNotFoundException>(() => { _ = popups.GetAsset(GameplayPopupIdentifier.BomberShotPopup); }).Message);
    }

    [Fact]
    public async Task Loader_containers_keep_what_they_read_and_fall_back_on_their_defaults()
    {
        using var client = new TestClient();
        var (rig, asked) = (new Rig(10, 10).Clip("like", 1), 0);
        // The loader holds one still and one animated sticker to be listed, and two that must be
        // left out: "Off", whose first flag is false, and the one under the default id.
        var loader = new CountingLoader(new Loader(
            sprites:
            [
                new StickerSpriteAsset("Wave", Picture, 0, true, false, false),
                new StickerSpriteAsset("Off", Picture, 0, false, false, false),
                new StickerSpriteAsset(LocalAssetLoader.DefaultId, Picture, 0, true, true, false),
                new StickerSpineAsset("Dance", rig, "dance", 0, true, false, false),
            ],
            hands: [new HandAsset("hand_like", Picture, rig, [new(HandGesture.Like, "like")])]), () => asked++);

        var stickers = new UnityStickerAssetContainer(() => loader);
        stickers.Initialize();
        Assert.Equal(["Wave", "Dance"], stickers.GetAllStickerAssets().Select(sticker => sticker.GetIdentifier()));
        Assert.IsType<StickerSpineUnityAsset>(await stickers.GetAsset("Dance"));
        // Sticker identifiers are matched by exact case, unlike emotes.
        Assert.Null(await stickers.GetAsset("wave"));

        var hands = new HandItemsUnityAssetContainer(() => loader);
        Assert.Equal("like", (await hands.GetAsset("hand_like")).GetModel(HandGesture.Like)!.animationName);
        // A known hand that lacks a gesture answers null for that gesture only.
        Assert.Null((await hands.GetAsset("hand_like")).GetModel(HandGesture.Vote));
        // The lookups above went through the counter too, so it is set back before the misses are
        // counted.
        asked = 0;
        Assert.Null((await hands.GetAsset("nobody")).GetModel(HandGesture.Like));
        Assert.Null((await hands.GetAsset("nobody")).GetModel(HandGesture.Like));
        // A miss is not kept: both requests reached the loader. Still only one error is logged for
        // the two.
        Assert.Equal(2, asked);
        Assert.Equal("cant find hand asset for identifier nobody", Assert.Single(client.Game.TakeErrors()).Message);

        var avatar = (UnityAvatarAsset)await new AvatarAssetContainer(() => loader).GetAsset(41);
        // The fallback avatar keeps the id that was asked for and has no icon, so callers must
        // cope with a null picture.
        Assert.Equal((41, null), (avatar.GetIdentifier(), avatar.GetIcon()));
        Assert.Equal("cant find avatar asset with id : 41", Assert.Single(client.Game.TakeErrors()).Message);
    }

    [Fact]
    public void A_table_item_address_is_downloaded_once_and_an_absent_or_failed_one_gives_the_default_each_time()
    {
        var downloads = 0;
        // The route counts its own calls and serves a picture of 30 by 12, a size that the 2 by 2
        // default cannot be mistaken for.
        using var net = new ConnectedGame(routes => routes.Raw("GET", "/tea", async context =>
        {
            downloads++;
            context.Response.ContentType = "image/png";
            await context.Response.Body.WriteAsync(new Sprite(new(30, 12), canvas => canvas.Clear(SKColors.Teal)).EncodePng());
        }));
        var container = new TableItemsUnityAssetContainer(Picture);
        var url = $"{net.Backend.Address}/tea";

        var first = net.Game.Await(container.GetImageAsset(url));
        // The second request gives the same object and the counter stays at 1, so the answer came
        // from what was kept.
        Assert.Same(first, net.Game.Await(container.GetImageAsset(url)));
        Assert.Equal((1, new Vector2(30, 12)), (downloads, ((UnityViewSprite)first).sprite.Size));
        Assert.Equal(url, net.Game.Await(container.GetAsset(url)).GetIdentifier());

        var none = net.Game.Await(container.GetImageAsset(null));
        Assert.Same(Picture, ((UnityViewSprite)none).sprite);
        // A null address gives the default sprite in a new wrapper each time; only the sprite
        // inside is shared.
        Assert.NotSame(none, net.Game.Await(container.GetImageAsset(null)));

        var missing = net.Backend.Address + ConnectedGame.Answer(404);
        var failed = (UnityTableItemAsset)net.Game.Await(container.GetAsset(missing));
        // After a failed download the asset still carries the address that was asked for, with the
        // default picture in place of the missing one.
        Assert.Equal((missing, Picture), (failed.GetIdentifier(), failed.GetSprite()));
        Assert.NotSame(net.Game.Await(container.GetImageAsset(missing)), net.Game.Await(container.GetImageAsset(missing)));
        // The failed requests may have logged errors, which are taken out here without being
        // checked.
        net.Game.TakeErrors();
    }

    [Fact]
    public async Task An_eliminated_item_is_downloaded_shipped_or_the_default_grave()
    {
        using var client = new TestClient();
        var container = new EliminatedItemUnityAssetContainer();
        Assert.Equal("grave_marble", (await container.GetAsset("grave_marble")).GetIdentifier());
        // An unknown name and an address with an ftp scheme both end at the one shared default
        // object, not at copies of it.
        Assert.Same(container.defaultEliminatedItemAsset, await container.GetAsset("no_such_grave"));
        Assert.Same(container.defaultEliminatedItemAsset, await container.GetAsset("ftp://example/grave.png"));
    }

    [Fact]
    public async Task An_emote_is_found_in_any_letter_case_once_the_container_has_read_its_folder()
    {
        using var client = new TestClient();
        var emotes = new EmoteUnityAssetContainer();
        // Before Initialize the container knows no emotes and answers null instead of reading the
        // folder on demand.
        Assert.Null(await emotes.GetAsset("tomato"));
        emotes.Initialize();
        Assert.Equal("tomato", (await emotes.GetAsset("TOMATO"))!.GetIdentifier());
        Assert.Null(await emotes.GetAsset("rose"));
        // The shop container also ignores letter case, but answers without a call to Initialize.
        Assert.Equal("coin", (await new ShopItemUnityAssetContainer().GetAsset("Coin"))!.GetIdentifier());
    }

    [Fact]
    public async Task The_provider_gives_the_first_container_of_a_kind_and_none_for_a_kind_it_lacks()
    {
        var (first, second) = (new ButtonUnityAssetContainer([]), new ButtonUnityAssetContainer([]));
        var provider = TableKits.AssetsOf(new([first, second]));
        // Both containers match the requested interface, so the order of the list decides and the
        // second is never reached by this request.
        Assert.Same(first, provider.GetAssetContainer<ButtonAssetContainer>());
        Assert.Null(provider.GetAssetContainer<GameResultAssetContainer>());
        // With no view configs and no containers the build has nothing to wait for and is complete
        // on return.
        Assert.True(new TableKit(new EngineViewConfigProvider([]), new([])).Build(new UnityAssetProvider()).IsCompletedSuccessfully);
    }

    /// <summary>
    /// Passes each request on to the inner loader and counts only those made through
    /// GetAssetOfType.
    /// </summary>
    private sealed class CountingLoader(AssetLoader inner, Action asked) : AssetLoader
    {
        public BaseAsset GetAsset(string assetId) => inner.GetAsset(assetId);

        public T? GetAssetOfType<T>(string assetId) where T : class, BaseAsset
        {
            // Counted before the inner call, so requests that find nothing are counted as well.
            asked();
            return inner.GetAssetOfType<T>(assetId);
        }

        public Task<BaseAsset> GetAssetAsync(string assetId) => inner.GetAssetAsync(assetId);

        public IReadOnlyList<T> GetAllAssetsOfType<T>() where T : class, BaseAsset => inner.GetAllAssetsOfType<T>();
    }
}
