/*
 * Covers the search for inventory art through a chain of providers: assets known to the loader,
 * then downloads by registered address, then a table configured by hand. A provider that returns
 * null or throws passes the question on to the next, and the chain itself fails only when none of
 * them answers. Remote cases run against a local backend that serves a generated picture and
 * counts the requests. The nested Loader is a small in-memory AssetLoader that stands behind the
 * adapter.
 */
using Infrastructure.ImageDownloader;
using Kessik.Backend.Meta;
using Kessik.Client.Content.Assets;
using Kessik.Client.Net.Assets;
using Kessik.Client.Tests.Net;
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Tests.Content.Assets;

public sealed class InventoryAssetProviderTests
{
    private static readonly Sprite Builtin = new(new(4, 4), _ => { }), Configured = new(new(6, 6), _ => { });
    private static readonly Sprite DefaultChair = new(new(8, 8), _ => { });

    /// <summary>
    /// Tells an answer from memory apart from a download. xUnit creates a new instance for each
    /// test case, so it starts at 0 every time.
    /// </summary>
    private int downloads;

    [Fact]
    public void The_chain_takes_built_in_art_first_then_a_download_then_the_screens_table()
    {
        using var net = new ConnectedGame(ServeImage);
        ImageUrlBySlugProvider.AddImageUrlBySlug("chair_remote", $"{net.Backend.Address}/image");
        // The remote provider refuses this address because it is not a web one, so the chain must
        // go on to the table, which has an entry of the same name.
        ImageUrlBySlugProvider.AddImageUrlBySlug("chair_ftp", "ftp://example.org/chair.png");
        var chain = Chain();

        Assert.Same(Builtin, net.Game.Await(chain.Load<Sprite>("chair_builtin")));
        Assert.Equal(0, downloads);
        // The size identifies the served picture, as the sprites declared above are 4, 6 and 8
        // wide.
        Assert.Equal(new(30, 20), net.Game.Await(chain.Load<Sprite>("chair_remote"))!.Size);
        Assert.Equal(1, downloads);
        Assert.Same(Configured, net.Game.Await(chain.Load<Sprite>("chair_ftp")));
        // The table ignores letter case: "Chair_Frame" finds the entry "chair_frame". The adapter
        // and the remote provider have nothing for it and are passed over first.
        Assert.Same(Configured, net.Game.Await(chain.Load<Sprite>("Chair_Frame")));
        Assert.Same(Configured, net.Game.Await(chain.Load<Sprite>(" ")));
        // The adapter and the remote provider both refuse to load defaults, so the answer comes
        // from the table. It lists a default for Decorative only, which is why TabIcon fails.
        Assert.Same(DefaultChair, net.Game.Await(chain.LoadDefault<Sprite>(InventoryAssetTypes.Decorative)));
        Assert.IsType<InvalidOperationException>(Failure(net, chain.LoadDefault<Sprite>(InventoryAssetTypes.TabIcon)));
        Assert.IsType<InvalidOperationException>(Failure(net, chain.Load<Sprite>("nothing_anywhere")));
    }

    [Fact]
    public void An_asset_of_another_type_is_no_answer_and_the_search_goes_on()
    {
        using var client = new TestClient();
        // Both tables match "chair", but the first holds a string. Asked for a Sprite, the chain
        // skips it and takes the second; asked for an object, the string qualifies and the first
        // wins.
        var chain = new CompositedAssetProvider(
            [new LocalAssetProvider([new("chair", "not a picture")], []), new LocalAssetProvider([new("CHAIR", Configured)], [])]);
        Assert.Same(Configured, client.Game.Await(chain.Load<Sprite>("chair")));
        Assert.Equal("not a picture", client.Game.Await(chain.Load<object>("chair")));
    }

    [Fact]
    public void The_adapter_finds_a_hand_and_yields_its_sprite_or_the_asset_itself()
    {
        using var client = new TestClient();
        var hand = new HandAsset("hand_gold", Builtin, null, null);
        var adapter = new InventoryToGeneralAssetManagerAdapter(new Loader(hands: [hand]));
        Assert.Same(Builtin, client.Game.Await(adapter.Load<Sprite>("hand_gold")));
        Assert.Same(hand, client.Game.Await(adapter.Load<HandAsset>("hand_gold")));
        // A missing asset gives null and not an exception, whereas asking for a default throws.
        Assert.Null(client.Game.Await(adapter.Load<Sprite>("hand_none")));
        Assert.IsType<NotSupportedException>(Failure(client.Game, adapter.LoadDefault<Sprite>(4)));
    }

    /// <summary>
    /// An address that starts with a slash is completed with the backend's own, a null one means
    /// that nothing is registered, and others are used as they stand. The rows follow the
    /// provider's checks: identifier, registered address, scheme, then the download itself.
    /// </summary>
    [Theory]
    [InlineData("", null, typeof(ArgumentException), "Asset identifier is null or empty. (Parameter 'identifier')")]
    [InlineData("unknown_slug", null, typeof(InvalidOperationException), "Image url not found for identifier : unknown_slug")]
    [InlineData("ftp_slug", "ftp://example.org/a.png", typeof(InvalidOperationException), "Invalid image url : ftp://example.org/a.png")]
    [InlineData("missing_slug", "/answer/404", typeof(InvalidOperationException), "Failed to load remote asset. Identifier : missing_slug")]
    public void The_remote_provider_says_why_it_has_nothing(string slug, string? url, Type error, string message)
    {
        using var net = new ConnectedGame();
        if (url is not null)
            ImageUrlBySlugProvider.AddImageUrlBySlug(slug, url.StartsWith('/') ? net.Backend.Address + url : url);
        var provider = new RemoteAssetProvider();

        var failure = Failure(net, provider.Load<Sprite>(slug));
        net.Game.TakeErrors();
        Assert.IsType(error, failure);
        Assert.Equal(message, failure.Message);
        // Only the row that reaches the network has an underlying cause, and it must survive as
        // the inner exception with the full address. Comparing with true also covers a null url.
        if (url?.StartsWith('/') == true)
            Assert.Equal($"Downloaded asset is null. Url : {net.Backend.Address}{url}", failure.InnerException?.Message);
        Assert.Equal("Default asset loading is not supported. AssetType : 3", Failure(net, provider.LoadDefault<Sprite>(3)).Message);
    }

    /// <summary>
    /// The scheme decides, in any letter case. An address without a scheme is refused, as is null.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/a.png", true)]
    [InlineData("HTTPS://example.org/a.png", true)]
    [InlineData("ftp://example.org/a.png", false)]
    [InlineData("example.org/a.png", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_downloaded(string? value, bool expected) => Assert.Equal(expected, RemoteAssetProvider.IsHttpUrl(value));

    /// <summary>
    /// The order of this list is the order of the search, which the first test relies on; moving
    /// the table forward would let "chair_ftp" be answered without trying the remote provider.
    /// </summary>
    private CompositedAssetProvider Chain() => new(
    [
        new InventoryToGeneralAssetManagerAdapter(new Loader(sprites: [new SpriteAsset("chair_builtin", Builtin)])),
        new RemoteAssetProvider(),
        new LocalAssetProvider([new("chair_frame", Configured), new("chair_ftp", Configured), new(" ", Configured)],
            [new(InventoryAssetTypes.Decorative, DefaultChair)]),
    ]);

    private static Exception Failure(ConnectedGame net, Task task) => Failure(net.Game, task);

    /// <summary>
    /// Runs the game until the task is done and reads the exception from the task, since awaiting
    /// it would throw here. A task that succeeded or was cancelled has no exception, and the
    /// assertion then fails on null.
    /// </summary>
    private static Exception Failure(Kessik.Engine.Headless.HeadlessGame game, Task task)
    {
        game.Until(() => task.IsCompleted);
        return Assert.IsAssignableFrom<Exception>(task.Exception?.InnerException);
    }

    private void ServeImage(Routes routes) => routes.Raw("GET", "/image", async context =>
    {
        downloads++;
        context.Response.ContentType = "image/png";
        await context.Response.Body.WriteAsync(new Sprite(new(30, 20), canvas => canvas.Clear(SKColors.Teal)).EncodePng());
    });

    /// <summary>A loader that holds only what it is given.</summary>
    internal sealed class Loader(IReadOnlyList<BaseAsset>? sprites = null, IReadOnlyList<BaseAsset>? hands = null) : AssetLoader
    {
        private IEnumerable<BaseAsset> All => [.. sprites ?? [], .. hands ?? []];

        /// <summary>
        /// Matches the id exactly, including letter case, and answers a miss with a NullAsset,
        /// while GetAssetOfType answers it with null.
        /// </summary>
        public BaseAsset GetAsset(string assetId) => All.FirstOrDefault(asset => asset.AssetId == assetId) ?? new NullAsset();

        /// <summary>
        /// Filters by type before comparing ids, so an asset of another type with the same id does
        /// not hide the wanted one.
        /// </summary>
        public T? GetAssetOfType<T>(string assetId) where T : class, BaseAsset =>
            All.OfType<T>().FirstOrDefault(asset => asset.AssetId == assetId);

        public Task<BaseAsset> GetAssetAsync(string assetId) => Task.FromResult(GetAsset(assetId));

        public IReadOnlyList<T> GetAllAssetsOfType<T>() where T : class, BaseAsset => [.. All.OfType<T>()];
    }
}
