/*
 * Covers three helpers around the supporter banners. The asset provider is built on a fake loader
 * that records each address, and its containers are asked for pictures by slug; the slugs and
 * addresses come from the data service registered in the constructor. The presenters' registry and
 * the link opener are tested on their own, with small private types and a recording callback. The
 * service locator is shared static state, so the constructor clears and fills it and Dispose
 * clears it again.
 */
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Social.Supporters;

/// <summary>The supporters' pictures by identifier, the presenters' registry, and the links a banner may open.</summary>
public sealed class SupporterAssetAndServiceTests : IDisposable
{
    /// <summary>
    /// Addresses in the order they were asked for, which also shows when a picture was served
    /// without a download. xUnit makes a new instance of the class for each test case, so the list
    /// starts empty.
    /// </summary>
    private readonly List<string> downloads = [];
    /// <summary>
    /// One shared instance, so that a test can tell a downloaded picture from a shipped one by
    /// reference.
    /// </summary>
    private readonly Sprite downloaded = new(new(10, 10), _ => { });
    private readonly SupporterAssetProvider provider;

    public SupporterAssetAndServiceTests()
    {
        ServiceLocator.Clear();
        ServiceLocator.Init();
        var data = new SupportBaseDataContainerServiceImplementation();
        ServiceLocator.Register(data);
        // The first type covers three cases in one theme: an empty address, one that loads and one
        // that fails to load. The second type has no theme at all. The provider is handed none of
        // this directly, so the data has to be registered and filled before pictures are asked
        // for.
        data.Initialize(
            [
                new() { Slug = "vip-supporter", Tier = 3, Theme = new() { FullStyle = new() { PanelBackgroundUrl = "", BadgeIconUrl = "https://art/badge", SupporterNameBackgroundImageUrl = "https://art/missing" } } },
                new() { Slug = "bare-supporter", Tier = 1 },
            ],
            [new() { Slug = "friend", IconUrl = "https://art/friend" }], [new() { Slug = "wow", IconUrl = "https://art/wow" }],
            [new([new SupportInfoBannerTypeAttribute("vip-supporter", "https://art/info")])], null, null, null, 5, 5, TimeSpan.Zero, null, true);
        // An address ending in "missing" gives null, as a failed download would; any other gives
        // the shared sprite.
        provider = new(SupporterAssetProvider.Shipped(url =>
        {
            downloads.Add(url);
            return Task.FromResult(url.EndsWith("missing", StringComparison.Ordinal) ? null : downloaded);
        }));
        provider.Initialize().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Leaves no service behind for the next test that uses the locator.
    /// </summary>
    public void Dispose() => ServiceLocator.Clear();

    private T Container<T>() where T : class => provider.GetAssetContainer<T>()!;

    [Fact]
    public void A_support_types_pictures_are_downloaded_fall_back_to_the_shipped_ones_and_an_unknown_type_finds_none()
    {
        var names = Container<SupporterNameBackgroundAssetContainer>();
        var backgrounds = Container<SupportTabBannerBackgroundAssetContainer>();

        var badge = (SupportTypeBadgeSpriteAsset)Get(Container<SupportTypeBadgeAssetContainer>().GetAsset("vip-supporter"))!;
        var name = (SupporterNameBackgroundSpriteAsset)Get(names.GetAsset("vip-supporter"))!;
        var background = (SupportTypeBannerSpriteAsset)Get(backgrounds.GetAsset("vip-supporter"))!;
        Assert.Equal((downloaded, "vip-supporter"), (badge.GetIcon(), badge.GetIdentifier()));
        // This address was tried and gave nothing, so the container's default sprite is used.
        Assert.Same(((SupportNameBackgroundUnityAssetContainer)names).defaultSprite, name.BackgroundSprite);
        // The panel's address is empty, so the default is used without a download. That is why the
        // list below has two entries and not three.
        Assert.Same(((SupportBannerBackgroundUnityAssetContainer)backgrounds).defaultSprite, background.GetIcon());
        Assert.Equal(["https://art/badge", "https://art/missing"], downloads);

        // No theme: the shipped picture; no type of that slug, or that slug in another case: none, but for the name's ground.
        Assert.NotNull(Get(Container<SupportTypeBadgeAssetContainer>().GetAsset("bare-supporter")));
        Assert.Null(Get(Container<SupportTypeBadgeAssetContainer>().GetAsset("VIP-supporter")));
        Assert.Null(Get(backgrounds.GetAsset("gold-forever")));
        // Supporter names get a default ground even for a slug no type has, unlike the badge and
        // the banner background above.
        Assert.NotNull(Get(names.GetAsset("gold-forever")));
        // A theme without a compact style has no match-making pictures.
        Assert.Null(Get(Container<MatchMakingSupportBannerBackgroundAssetContainer>().GetAsset("vip-supporter")));
        Assert.Null(Get(Container<RepliedMatchMakingSupportBackgroundAssetContainer>().GetAsset("vip-supporter")));
        Assert.NotNull(Get(Container<RepliedSupportTabBackgroundAssetContainer>().GetAsset("vip-supporter")));
        Assert.IsType<SupportBannerBackgroundUnityAssetContainer>(Container<SupportBannerBackgroundAssetContainer>());
    }

    [Fact]
    public void Icons_are_found_in_any_letter_case_the_networks_ship_and_two_asks_make_two_records()
    {
        var relation = Get(Container<RelationIconAssetContainer>().GetAsset("FRIEND"));
        // The record keeps the spelling it was asked with, not the stored slug "friend".
        Assert.Equal("FRIEND", relation!.GetIdentifier());
        // Pictures are not cached here: asking for wow twice gives two records and two downloads.
        // The unknown slug "hate" adds no download.
        Assert.NotSame(Get(Container<ReactionIconAssetContainer>().GetAsset("wow")), Get(Container<ReactionIconAssetContainer>().GetAsset("Wow")));
        Assert.Null(Get(Container<ReactionIconAssetContainer>().GetAsset("hate")));
        Assert.Equal(["https://art/friend", "https://art/wow", "https://art/wow"], downloads);
        Assert.Same(downloaded, ((SupportInfoTypeSpriteAsset)Get(Container<SupportInfoTypeBannerAssetContainer>().GetAsset("vip-supporter"))!).GetIcon());
        // No information row exists for this slug, yet a picture is still found.
        Assert.NotNull(Get(Container<SupportInfoTypeBannerAssetContainer>().GetAsset("pro-supporter")));
        // Walks the whole enum, so a network added without a shipped icon fails here.
        foreach (var network in Enum.GetValues<SocialMediaType>())
            Assert.NotNull(((SocialMediaIconSpriteAsset)Get(Container<SocialMediaIconAssetContainer>().GetAsset(network))!).GetSprite());
        Assert.Null(Get(new SocialMediaIconUnityAssetContainer([]).GetAsset(SocialMediaType.Rubika)));
        // The slug is known and a shipped icon is passed in, but the loader gives nothing, and the
        // result is none. Relation icons do not fall back as the badges do.
        Assert.Null(Get(new RelationIconUnityAssetContainer(SupporterShippedArt.Icon(), _ => Task.FromResult<Sprite?>(null)).GetAsset("friend")));
    }

    [Fact]
    public void The_registry_keeps_the_first_presenter_of_a_class_and_finds_it_by_an_interface()
    {
        var registry = new AdvanceSupporterBannerPresentationServiceImplementation();
        var first = new Shown();
        registry.RegisterPresenter(first);
        // A second presenter of the same class is ignored without an exception; one of another
        // class is kept beside the first.
        registry.RegisterPresenter(new Shown());
        registry.RegisterPresenter(new Other());

        Assert.Same(first, registry.RetrievePresenter<ShownPresenter>());
        Assert.Same(first, registry.RetrievePresenter<Shown>());
        Assert.NotNull(registry.RetrievePresenter<Other>());
        // None of the registered presenters implements this interface, so the lookup gives null.
        Assert.Null(registry.RetrievePresenter<SupporterShippedArtMarker>());
    }

    /// <summary>
    /// The accepted rows have the https scheme and a network's host, with www allowed for
    /// Instagram. Each refused row breaks one condition: plain http, a longer host that merely
    /// starts with t.me, a user name before the host, an explicit port, another scheme, or no
    /// scheme.
    /// </summary>
    [Theory]
    [InlineData("https://t.me/kessik_shab", true)]
    [InlineData(" https://www.instagram.com/kaveh.bidar ", true)]
    [InlineData("https://rubika.ir/kaveh", true)]
    [InlineData("http://t.me/kessik_shab", false)]
    [InlineData("https://t.me.example.com/x", false)]
    [InlineData("https://kessik@t.me/x", false)]
    [InlineData("https://t.me:8443/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("t.me/kessik", false)]
    public void A_banners_link_opens_only_as_a_networks_own_https_address(string link, bool opens)
    {
        var opened = new List<string>();
        new SocialMediaLinkOpenerImplementation(url =>
        {
            opened.Add(url);
            return true;
        }).OpenSocialMediaLink(link);

        // The address is opened without its outer spaces; a refused link does not reach the
        // callback at all.
        Assert.Equal(opens ? [link.Trim()] : [], opened);
        Assert.Equal("https://t.me/kessik", SupporterNetworks.AddressOf(SocialMediaType.Telegram, " @kessik "));
    }

    /// <summary>
    /// Waits for the task in place, so a picture can be asked for inside an assertion.
    /// </summary>
    private static T? Get<T>(Task<T?> task) where T : class => task.GetAwaiter().GetResult();

    private interface ShownPresenter : AdvanceSupporterPresenter;

    private interface SupporterShippedArtMarker;

    private sealed class Shown : ShownPresenter;

    private sealed class Other : AdvanceSupporterPresenter;
}
