/*
 * Covers the client's assets from three sides: records registered in Resources and looked up by id
 * and kind, packages turned into assets by OnlineAssetAssembler, and downloads that the online
 * loader keeps on disk. Package and Zip build archives in memory around Skeleton and a manifest,
 * so a test can vary the manifest alone. The download tests serve their bytes from a route of
 * ConnectedGame.
 */
using System.IO.Compression;
using System.Text;
using Kessik.Backend.Meta.Players;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Assets.Online;
using Kessik.Client.Player.Users;
using Kessik.Core.Services;
using Kessik.Engine;
using Authored = Kessik.Client.Net.Assets.Authored;

namespace Kessik.Client.Tests.Net;

public sealed class AssetTests
{
    private const string Skeleton = """
        {"width":30,"height":20,"parts":[{"name":"hand","region":"palm"}],
         "clips":[{"name":"wave","seconds":2,
                   "tracks":[{"part":"hand","channel":"turn","keys":[{"time":0,"value":0},{"time":2,"value":40}]}]}]}
        """;

    /// <summary>
    /// Spliced into the manifests below, and const because attribute arguments must be. Package
    /// holds no gone.png, so these cases also show that a missing texture is passed over.
    /// </summary>
    private const string Spine = """
        "spine":{"skeleton":"s.json","atlas":"a.json","textures":["gone.png","page.png"],"startingAnimation":"wave"}
        """;

    [Fact]
    public void Every_avatar_that_the_backend_offers_ships_and_a_restricted_one_is_replaced()
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        var avatars = AssetManagerService.Local.GetAllAssetsOfType<AvatarAsset>();
        Assert.Equal(Avatars.Active, avatars.Select(avatar => avatar.AssetId));
        Assert.Equal(avatars.Count, avatars.Select(avatar => avatar.Sprite).Distinct().Count());
        Assert.Null(AssetManagerService.Local.GetAssetOfType<AvatarAsset>("nobody"));

        // Only avatar 7 is allowed from here on, so a request for 1 is answered with 7.
        ServiceLocator.Register(new AvatarRestrictionServiceImplementation(new(new LocaleAllowedAvatars("fa", ["7"]))));
        Assert.Equal("7", AssetManagerService.Local.GetAssetOfType<AvatarAsset>("1")!.AssetId);
    }

    [Fact]
    public void Records_that_share_an_id_are_told_apart_by_kind()
    {
        using var client = new TestClient();
        Resources.Register("Samples/1", () => new Authored.CardAsset { uniqueID = "x", cardSide = Authored.CardAssetSide.Back });
        Resources.Register("Samples/2", () => new Authored.StickerAssetSprite { uniqueID = "x", order = 4 });
        Resources.Register("Samples/3", () => new Authored.NullAsset { uniqueID = "y" });
        var loader = new LocalAssetLoader("Samples", DynamicAssetMapper.CreateWithAllConverters());

        Assert.Equal(CardSide.Back, Assert.IsType<CardAsset>(loader.GetAsset("x")).Side);
        // Asking for a base kind also finds records of a derived one: a CardAsset is a
        // SpriteAsset.
        Assert.IsType<CardAsset>(loader.GetAssetOfType<SpriteAsset>("x"));
        Assert.Equal(4, loader.GetAssetOfType<StickerAsset>("x")!.Order);
        // A NullAsset record and an unknown id look the same to the caller, as the record's own id
        // y is not passed on.
        Assert.All(["y", "z"], id => Assert.Equal("", Assert.IsType<NullAsset>(loader.GetAsset(id)).AssetId));
    }

    [Fact]
    public void A_kind_whose_manager_is_not_used_is_not_looked_in()
    {
        using var client = new TestClient();
        Resources.Register("Decks/1", () => new Authored.CardAsset { uniqueID = "c", cardSide = Authored.CardAssetSide.Back });
        var config = new AssetManagerConfig { cardAssetsDir = "Decks" };
        var mapper = DynamicAssetMapper.CreateWithAllConverters();

        var all = new LocalAssetLoader(config.UsedDirectories(), mapper);
        Assert.IsType<CardAsset>(all.GetAsset("c"));
        Assert.NotEmpty(all.GetAllAssetsOfType<AvatarAsset>());

        // The deck's directory is still set; the flags alone keep it from being searched.
        var unused = new AssetManagerConfig { cardAssetsDir = "Decks", cardAssetManagerIsUsed = false, avatarAssetManagerIsUsed = false };
        var none = new LocalAssetLoader(unused.UsedDirectories(), mapper);
        Assert.IsType<NullAsset>(none.GetAsset("c"));
        Assert.Empty(none.GetAllAssetsOfType<AvatarAsset>());
    }

    /// <summary>
    /// The manifest, not the id, picks the kind. Its key may be written Render, but the value
    /// Sprite is not taken for sprite and gives a NullAsset. A null expectation means refusal: no
    /// spine section, a sprite that is not a picture, or cut-off JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"render":"sprite","sprite":"page.png"}""", typeof(SpriteAsset))]
    [InlineData($$"""{"Render":"spine",{{Spine}}}""", typeof(SpineAsset))]
    [InlineData($$"""{"render":"composite","sprite":"gone.png",{{Spine}}}""", typeof(SpriteSpineAsset))]
    [InlineData("""{"render":"Sprite"}""", typeof(NullAsset))]
    [InlineData("""{"render":"spine"}""", null)]
    [InlineData("""{"render":"sprite","sprite":"s.json"}""", null)]
    [InlineData("""{"render":""", null)]
    public void A_package_is_assembled_as_its_manifest_says(string manifest, Type? expected)
    {
        if (expected is null)
        {
            Assert.Throws<InvalidDataException>(() => OnlineAssetAssembler.Assemble("hand_spine_1", Package(manifest)));
            return;
        }

        var asset = OnlineAssetAssembler.Assemble("hand_spine_1", Package(manifest));
        Assert.IsType(expected, asset);
        // Size 10 by 20 comes from the palm region in a.json and duration 2 from the wave clip.
        // Kinds without a spine skip this check.
        if ((asset as SpineAsset ?? (asset as SpriteSpineAsset)?.Spine) is { SkeletonDataAsset: var rig } spine)
            Assert.Equal((new(10, 20), 2), (rig!.Parts[0].Sprite!.Size, rig.FindClip(spine.StartingAnimation)!.Duration));
    }

    [Fact]
    public void A_package_damaged_anywhere_assembles_or_is_refused_as_corrupt()
    {
        var (whole, random) = (Package($$"""{"render":"composite","sprite":"page.png",{{Spine}}}"""), new Random(3));
        for (var round = 0; round < 3000; round++)
        {
            // Each round damages a fresh copy, so hits do not build up, and overwrites 1 to 3
            // bytes, as the upper bound 4 is exclusive. The fixed seed repeats the same damage on
            // each run.
            var damaged = whole.ToArray();
            for (var hits = random.Next(1, 4); hits > 0; hits--)
                damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            if (Record.Exception(() => OnlineAssetAssembler.Assemble("hand", damaged)) is { } error)
                Assert.True(error is InvalidDataException, $"{error}");
        }
    }

    /// <summary>
    /// Zeros compress to a small archive, so the limit, passed here by one byte, has to count
    /// unpacked bytes.
    /// </summary>
    [Fact]
    public void An_archive_that_unpacks_to_too_much_is_refused() =>
        Assert.Throws<InvalidDataException>(() =>
            ZipArchiveReader.Read(Zip(("zeros", new byte[ZipArchiveReader.MostBytes + 1]))));

    [Fact]
    public void Only_a_package_that_assembled_is_kept_and_no_two_ids_share_a_file_or_leave_the_folder()
    {
        var served = "not a picture"u8.ToArray();
        using var net = new ConnectedGame(routes =>
            routes.Raw("GET", "/package", async context => await context.Response.Body.WriteAsync(served)));
        // Replacing the slash by an underscore would merge the first two ids, the third would
        // climb out of the folder if used as a path, and the fourth is too long for a file name on
        // common file systems.
        string[] ids = ["a_sprite_b_c", "a_sprite_b/c", "../../x_sprite_", new string('y', 500) + "_sprite"];
        var catalog = new OnlineAssetCatalogImplementation();
        catalog.SetLinks(ids.ToDictionary(id => id, _ => $"{net.Backend.Address}/package"));
        var loader = new OnlineAssetLoader(catalog, new FilePersistentAssetStore("AssetCache"));

        Assert.Throws<InvalidDataException>(() => net.Game.Await(loader.GetAssetAsync(ids[0])));
        Assert.Throws<NotSupportedException>(() => loader.GetAsset(ids[0]));
        Assert.IsType<NullAsset>(net.Game.Await(loader.GetAssetAsync("unlisted")));

        // The route's lambda captures the variable, so later requests get this bare PNG, which is
        // accepted without an archive or manifest.
        served = ImageTests.Png;
        Assert.All(ids, id => Assert.IsType<SpriteAsset>(net.Game.Await(loader.GetAssetAsync(id))));
        net.StopBackend();
        // GetFiles does not look into subfolders, so two ids sharing a file, or one leaving the
        // folder, would bring the count below 4.
        Assert.Equal(ids.Length, Directory.GetFiles(Device.Data.PathOf("AssetCache")).Length);
        Assert.All(ids, id => Assert.Equal(id, loader.GetAssetOfType<SpriteAsset>(id)!.AssetId));

        // With its last 20 bytes gone, the stored file that was just read successfully must give
        // null, not an exception.
        File.WriteAllBytes(Path.Join(Device.Data.PathOf("AssetCache"), $"{ids[0]}.bin"), served[..^20]);
        Assert.Null(loader.GetAssetOfType<SpriteAsset>(ids[0]));
    }

    [Fact]
    public void A_stored_package_that_has_lost_its_manifest_is_downloaded_again()
    {
        var served = Package("""{"render":"sprite","sprite":"page.png"}""");
        using var net = new ConnectedGame(routes =>
            routes.Raw("GET", "/package", async context => await context.Response.Body.WriteAsync(served)));
        var (catalog, store) = (new OnlineAssetCatalogImplementation(), new FilePersistentAssetStore("AssetCache"));
        catalog.SetLinks(new Dictionary<string, string> { ["gift"] = $"{net.Backend.Address}/package" });
        // Stores a readable archive without a manifest, so the loader has to pass it over and
        // fetch the full package from the route.
        store.Write("gift", Zip(("page.png", ImageTests.Png)));

        Assert.IsType<SpriteAsset>(net.Game.Await(new OnlineAssetLoader(catalog, store).GetAssetAsync("gift")));
    }

    /// <summary>
    /// The manifest's entry name has a path in front, so the cases above pass only if that path
    /// does not hide it.
    /// </summary>
    private static byte[] Package(string manifest) => Zip(
        ("../deep/manifest.json", Encoding.UTF8.GetBytes(manifest)), ("page.png", ImageTests.Png),
        ("s.json", Encoding.UTF8.GetBytes(Skeleton)),
        ("a.json", """{"palm":{"page":"page","x":5,"y":0,"width":10,"height":20}}"""u8.ToArray()));

    private static byte[] Zip(params (string Name, byte[] Content)[] files)
    {
        using var bytes = new MemoryStream();
        // The archive writes its central directory when disposed, so this block must end before
        // ToArray. Each entry's stream is closed before the next is created, as Create mode
        // demands.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }
}
