/*
 * Checks the reward receiver piece by piece: its configuration, ring layout, texts, view
 * ownership, icon lookup, HUD counting, sound and installation. Tests that need scene nodes,
 * logged errors or located services work inside a TestClient and dispose of it when they end; the
 * others call plain objects directly. The private doubles at the end record calls or count
 * releases, so a test can compare what was shown and in which order. The static sprites draw
 * nothing and are told apart by reference.
 */
using Kessik.Client.App.Hud;
using Kessik.Client.Economy.Rewards.Receiver;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.Presenters;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Economy.Rewards.Receiver;

public sealed class RewardReceiverPartsTests
{
    private static readonly Sprite Dot = new(new(10, 10), _ => { });
    private static readonly Sprite Coin = new(new(20, 20), _ => { });

    [Fact]
    public void A_configuration_names_every_missing_field_then_the_first_incomplete_binding_and_its_maps_ignore_case()
    {
        var missing = Assert.Throws<RewardReceiverConfigurationException>(() => new RewardReceiverServiceConfig { timings = null }.Validate());
        Assert.Equal("'RewardReceiverServiceConfig' is missing required configuration: presentationRootPrefab, currencyRewardPrefabs, "
            + "assetRewardPrefabs, currenciesImageConfig, timings.", missing.Message);

        var template = Template.Of<ScreenCurrencyRewardItemView>();
        var config = new RewardReceiverServiceConfig
        {
            presentationRootPrefab = Template.Of<ScreenRewardPresentationRootView>(),
            currencyRewardPrefabs = [new("coin", template), new("gem", template), new("  ", template), new(null, template)],
            assetRewardPrefabs = [new(AssetType.Avatar, Template.Of<ScreenAssetRewardItemView>())],
            currenciesImageConfig = CurrenciesImageConfig.Shipped,
            destinationBindings = [new("coin", "coin"), new("Coin", "gem")],
        };
        // Index 2 is the blank identifier, counted from zero. The null one at index 3 is just as
        // incomplete, but validation stops at the first it meets.
        Assert.Equal("'RewardReceiverServiceConfig' has an incomplete currency prefab binding at index 2.",
            Assert.Throws<RewardReceiverConfigurationException>(config.Validate).Message);
        // Both bindings share one key once case is ignored, so the later wins: coin maps to coin
        // first, then Coin overwrites it with gem.
        Assert.Equal("gem", Assert.Single(config.BuildDestinationMap()).Value);
        Assert.True(config.BuildCurrencyPrefabMap().ContainsKey("COIN"));
        // Four bindings give two entries: the blank and null identifiers are left out instead of
        // throwing. The maps can therefore be built from a configuration that Validate refuses.
        Assert.Equal(2, config.BuildCurrencyPrefabMap().Count);
    }

    [Fact]
    public void Timings_keep_within_their_bounds()
    {
        // Each value but the last lies outside its range: 0.5 is raised to 1, 1.4 is lowered to 1,
        // and the emphasizeDuration of 0 comes out as 0.01. The negative angle is kept as given.
        var timings = new RewardAnimationTimings { fastForwardTimeScale = 0.5f, glowIntensity = 1.4f, emphasizeDuration = 0, startAngle = -30 };
        Assert.Equal((1f, 1f, 0.01f, -30f), (timings.FastForwardTimeScale, timings.GlowIntensity, timings.SunburstPulseDuration, timings.StartAngle));
        Assert.Equal(0.35f, new RewardAnimationTimings().IntroDuration);
    }

    /// <summary>
    /// The radii fit the larger of 220 and 130 / sin(180° / count), which keeps neighbours 260
    /// apart. For 4 the formula gives only 183.8, so 220 stands; for 5 it gives 130 / 0.5878 =
    /// 221.2, and for 8 it gives 130 / 0.3827 = 339.7. A limit of float.MaxValue keeps the parent's
    /// size out of it.
    /// </summary>
    [Theory]
    [InlineData(2, 220)]
    [InlineData(4, 220)]
    [InlineData(5, 221.2f)]
    [InlineData(6, 260)]
    [InlineData(8, 339.7f)]
    public void Neighbours_in_the_ring_stay_apart(int count, float radius) =>
        Assert.Equal(radius, new RewardItemAnimator(new()).EffectiveRadius(count, float.MaxValue), 0.1f);

    [Fact]
    public void Six_rewards_stand_round_the_centre_the_first_above_and_a_narrow_parent_bounds_the_ring()
    {
        using var client = new TestClient();
        var animator = new RewardItemAnimator(new());
        var parent = client.Game.Show(new Node().Sized(400, 800));
        var anchor = new Node().Sized(1);
        parent.Add(anchor);
        var views = Enumerable.Range(0, 6).Select(_ => Instantiate<ScreenAssetRewardItemView>(client.Game.Show(new Node()))).ToList();
        client.Game.Step();

        // Half of the 400 width is 200, so a radius of 70 leaves 130 to the parent's edge. Six
        // rewards would otherwise take a radius of 260, so the parent's bound wins over the
        // spacing.
        Assert.Equal(70, animator.SafeRadius(anchor));
        animator.ArrangeAroundCenter(views, anchor);

        var first = views[0].Content.WorldPosition - anchor.WorldPosition;
        var second = views[1].Content.WorldPosition - anchor.WorldPosition;
        // Y grows upwards, so the first view stands straight above the anchor. With an even step
        // of 60 degrees the second lies near (-60.6, 35), which makes the ring run anticlockwise.
        Assert.Equal(0, first.X, 0.01f);
        Assert.Equal(70, first.Y, 0.01f);
        Assert.True(second.X < 0 && second.Y > 0);
    }

    /// <summary>
    /// Units that come to zero are left out: 24 hours reads as one day alone, and 90 seconds as 1
    /// minute and 30 seconds. Fractions of a second are dropped, so 0.5 has no unit to name and
    /// leaves just the prefix with its trailing space.
    /// </summary>
    public static TheoryData<double, string> Loans => new()
    {
        { TimeSpan.FromHours(24).TotalSeconds, "برای ۱ روز" },
        { 59, "برای ۵۹ ثانیه" },
        { 90, "برای ۱ دقیقه و ۳۰ ثانیه" },
        { new TimeSpan(1, 2, 30, 0).TotalSeconds, "برای ۱ روز و ۲ ساعت و ۳۰ دقیقه" },
        { 0.5, "برای " },
    };

    [Theory]
    [MemberData(nameof(Loans))]
    public void A_loan_reads_in_days_hours_minutes_and_seconds_with_nothing_rounded(double seconds, string text) =>
        Assert.Equal(text, new DefaultLoanItemTextFormatter().Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Attributes_are_shown_by_their_own_presenters_and_one_without_any_is_an_error()
    {
        var registry = new RewardAttributeViewPresenterRegistry(
            [new LoanDurationAttributeViewPresenter(new DefaultLoanItemTextFormatter()), new SupporterTierAttributeViewPresenter()]);
        var view = new ShownView();
        // Neither the remote visual here nor the coupon visual below has a presenter in this
        // registry, yet both pass without an error and leave no trace in the view. The loan text
        // is the one entry recorded.
        registry.PresentAll(new AssetRewardItem("fox", AssetType.Avatar,
            RewardAttributes<AssetRewardAttribute>.Of(new RemoteVisualAttribute("http://x"), new LoanDurationAttribute(TimeSpan.FromDays(2)))), view);
        registry.PresentAll(new CurrencyRewardItem("coupon", 2, RewardAttributes<CurrencyRewardAttribute>.Of(new CouponVisualAttribute("rose"))), view);
        Assert.Equal(["loan:برای ۲ روز"], view.Shown);

        Assert.Contains("'LoanDurationAttribute'", Assert.Throws<ArgumentException>(() => new RewardAttributeViewPresenterRegistry(
            [new LoanDurationAttributeViewPresenter(new DefaultLoanItemTextFormatter()), new LoanDurationAttributeViewPresenter(new DefaultLoanItemTextFormatter())])).Message);
        var odd = Assert.Throws<MissingRewardAttributePresenterException>(() =>
            registry.PresentAll(new AssetRewardItem("fox", AssetType.Avatar, RewardAttributes<AssetRewardAttribute>.Of(new OddAttribute())), view));
        Assert.Equal(typeof(OddAttribute), odd.AttributeType);
    }

    [Fact]
    public async Task A_view_is_registered_only_once_complete_and_a_failed_one_is_released()
    {
        var factory = new CountingFactory();
        var visuals = new Visuals();
        var manager = new RewardItemViewManagerImplementation(factory, visuals, new RewardAttributeViewPresenterRegistry([]));
        var host = new ScreenRewardViewHost(new Node());
        var coin = new RewardPresentationEntry(RewardInstanceId.New(), new CurrencyRewardItem("coin", 5_000_000_000), null);
        var lost = new RewardPresentationEntry(RewardInstanceId.New(), new CurrencyRewardItem("lost", 1), null);

        var view = (ShownView)await manager.CreateAsync(coin, host, default);
        Assert.Equal(["visual:coin", "amount:5000000000"], view.Shown);
        await Assert.ThrowsAsync<DuplicateRewardInstanceException>(() => manager.CreateAsync(coin, host, default));
        var missing = await Assert.ThrowsAsync<RewardVisualNotFoundException>(() => manager.CreateAsync(lost, host, default));
        Assert.Equal("No visual could be resolved for reward 'lost'.", missing.Message);
        // The one release belongs to the lost reward, whose view had been created before its
        // visual came back null. The refused duplicate adds nothing to the count, so the first
        // coin view is still held.
        Assert.Equal(1, factory.Released);
        Assert.Throws<UnknownRewardInstanceException>(() => manager.Get(lost.InstanceId));

        // The second release and ReleaseAll find nothing left to give back. The count goes from 1
        // to 2, so releasing an id again does nothing.
        manager.Release(coin.InstanceId);
        manager.Release(coin.InstanceId);
        manager.ReleaseAll();
        Assert.Equal(2, factory.Released);
    }

    [Fact]
    public void Currency_icons_are_found_by_their_name_first_then_by_a_name_that_holds_it_and_the_fallback_says_so()
    {
        // The order of the images matters: coin_bag also holds the word coin and comes first, so a
        // search by part of the name alone would pick Dot. The full name, compared without case,
        // has to win over an earlier partial match.
        var config = new CurrenciesImageConfig(new CurrencyImage("coin_bag", Dot), new CurrencyImage("COIN", Coin), new CurrencyImage("gem_big", Dot));
        var provider = new ProjectRewardVisualAssetProvider(config, Dot, () => null, () => null, null, () => null, _ => Task.FromResult<Sprite?>(null));

        Assert.Same(Coin, Sprite(provider, new CurrencyRewardItem("coin", 1)));
        Assert.Same(Dot, Sprite(provider, new CurrencyRewardItem("gem", 1)));
        using var client = new TestClient();
        Assert.Same(Dot, Sprite(provider, new CurrencyRewardItem("ticket", 1)));
        Assert.Contains("No visual could be resolved for 'ticket'", Assert.Single(client.Game.TakeErrors()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_supporter_badge_whose_pictures_could_not_start_tries_them_again_the_next_time()
    {
        using var client = new TestClient();
        var config = new CurrenciesImageConfig(new CurrencyImage("coin", Coin));
        var provider = new ProjectRewardVisualAssetProvider(config, Dot, () => null, () => null, null,
            () => new SupporterAssetProvider(SupporterAssetProvider.Shipped(_ => Task.FromResult<Sprite?>(null))),
            _ => Task.FromResult<Sprite?>(null));
        var supporter = new SupporterRewardItem("pro-supporter");

        // The supporters' data is not there yet, so the pictures cannot start: the fallback shows, and says so.
        Assert.Same(Dot, Sprite(provider, supporter));
        Assert.NotEmpty(client.Game.TakeErrors());

        new SupportBaseDataContainerServiceInstaller().Install();
        ServiceLocator.Find<SupportBaseDataContainerService>().Initialize(
            [new() { Slug = "pro-supporter", Tier = 2 }], [], [], [], [], [], [], 5, 8, TimeSpan.FromDays(7), "", isReactionsActive: true);
        // The same provider is asked again, so it must not have kept the failed start or the
        // fallback. The earlier errors were already taken, so the empty list below speaks for this
        // lookup alone.
        var badge = Sprite(provider, supporter);
        Assert.NotNull(badge);
        Assert.NotSame(Dot, badge);
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public void Landing_coins_count_the_counter_up_to_the_wallet_less_what_is_still_in_flight()
    {
        using var client = new TestClient();
        var hud = Instantiate<MetaHUDController>(client.Game.Show(new Node().Fill()));
        hud.IncreseCoinOrGemCount(1000, "coin", false);
        // The wallet getter gives 1150 throughout, as if the prize of 150 were already paid in.
        // Once the 100 lands, 50 is still out, and the counter shows 1150 - 50 = 1100.
        var notifier = new MetaHudCountRewardPresentationNotifier(() => hud, _ => 1150, new Dictionary<string, string> { ["coin"] = "coin" });
        var (hundred, fifty) = (Entry("coin", 100), Entry("coin", 50));

        notifier.PresentationStarted([hundred, fifty]);
        notifier.RewardArrived(hundred.InstanceId, new("coin"));
        Assert.Equal(1100, hud.GetCoinOrGemCount("coin"));
        // Hiding a reward is not landing it: the 50 stays held back and the counter does not move.
        // Ending the presentation brings it to the full wallet.
        notifier.RewardHidden(fifty.InstanceId);
        Assert.Equal(1100, hud.GetCoinOrGemCount("coin"));
        notifier.PresentationEnded();
        Assert.Equal(1150, hud.GetCoinOrGemCount("coin"));
    }

    [Fact]
    public void Each_reward_sounds_a_semitone_higher_up_to_three_and_higher_still_when_hurried()
    {
        var sound = new RewardSoundPresentationNotifier(() => null, new());
        // Each level multiplies the pitch by about 1.0595 up to level 3, so level 4 repeats the
        // same value. The 1.1893 is 1.0595 cubed; an exact twelfth root of two would give 1.1892,
        // so a more precise factor breaks this line.
        Assert.Equal([1, 1.0595f, 1.1225f, 1.1893f, 1.1893f], Enumerable.Range(0, 5).Select(level => MathF.Round(sound.PitchAt(level, false), 4)));
        Assert.Equal(1.3f, sound.PitchAt(0, true), 0.0001f);

        using var client = new TestClient();
        sound.RewardCentering(RewardInstanceId.New());
        sound.RewardDeparting(RewardInstanceId.New());
        Assert.Empty(client.Game.TakeErrors());
    }

    [Fact]
    public void The_overlay_is_made_once_on_the_main_popup_layer_and_not_at_all_without_one()
    {
        using var client = new TestClient();
        var provider = new PopupCanvasRewardRootProvider(Template.Of<ScreenRewardPresentationRootView>());
        Assert.Equal("No popup canvas was found in the active scene. The reward receiver only presents in the meta scene.",
            Assert.Throws<RewardReceiverConfigurationException>(provider.Require).Message);

        // The canvas with id 3 goes on the stage first, so taking the first one found would fail
        // the test. The overlay has to hang under id 0.
        Instantiate<PopupsCanvasHolderObject>(Stage.Root, new PopupsCanvasHolderObject { id = 3 });
        var main = Instantiate<PopupsCanvasHolderObject>(Stage.Root, new PopupsCanvasHolderObject { id = 0 });
        var root = provider.Require();
        Assert.Same(main.Node, root.Node.Parent);
        Assert.Same(root, provider.Require());
        Assert.False(root.Node.Active);
    }

    [Fact]
    public void A_second_installation_is_refused_while_the_first_serves()
    {
        using var client = new TestClient();
        var first = new RewardReceiverServiceInstaller(null);
        first.Install();
        Assert.Equal("A reward receiver service is already installed.",
            Assert.Throws<RewardReceiverConfigurationException>(new RewardReceiverServiceInstaller(null).Install).Message);
        Assert.Same(first.Installed, ServiceLocator.Find<RewardReceiverService>());
    }

    [Fact]
    public void The_meta_scene_s_next_load_installs_the_receiver_anew_over_its_own_popup_layer()
    {
        using var client = new TestClient();
        var scene = client.Game.Show(new Node());
        Instantiate<RewardReceiverFeatureInitializer>(scene);
        client.Game.Step();
        var first = ServiceLocator.Find<RewardReceiverService>();

        // Destroying the scene's node takes the service out of the locator at once, with no step
        // in between. If it stayed, the next scene's initializer would meet a receiver that is
        // still installed.
        scene.DestroyNow();
        Assert.Null(ServiceLocator.FindOrNull<RewardReceiverService>());
        Instantiate<RewardReceiverFeatureInitializer>(client.Game.Show(new Node()));
        client.Game.Step();

        Assert.NotSame(first, ServiceLocator.Find<RewardReceiverService>());
    }

    private static RewardPresentationEntry Entry(string id, long amount) =>
        new(RewardInstanceId.New(), new CurrencyRewardItem(id, amount), new RewardDestinationId(id));

    /// <summary>
    /// Result blocks until the lookup is done, and the loaders the tests pass return finished
    /// tasks. A missing visual and one that is not a sprite both come back as null.
    /// </summary>
    private static Sprite? Sprite(ProjectRewardVisualAssetProvider provider, RewardItem reward) =>
        (provider.GetVisualAsync(reward, default).Result?.Asset as SpriteRewardVisualAsset)?.Sprite;

    /// <summary>
    /// A given component is placed as it is, with the fields its caller set; otherwise a new one is
    /// made. Each call builds its own template.
    /// </summary>
    private static T Instantiate<T>(Node parent, T? made = null) where T : Component, new() =>
        new Template<T>(() => made ?? new T()).Instantiate(parent);

    private sealed class OddAttribute : AssetRewardAttribute;

    /// <summary>
    /// Writes the calls into one list with a prefix for their kind, so a single comparison checks
    /// what was shown, with which value and in what order.
    /// </summary>
    private sealed class ShownView : RewardItemView
    {
        public List<string> Shown { get; } = [];

        public void ApplyVisual(RewardVisualData visual) => Shown.Add("visual:" + visual.DisplayName);

        public void ShowAmount(long amount) => Shown.Add("amount:" + amount);

        public void ShowLoanText(string text) => Shown.Add("loan:" + text);

        public void ShowSupporterTier(string tierLabel) => Shown.Add("tier:" + tierLabel);
    }

    private sealed class CountingFactory : RewardItemViewFactory
    {
        public int Released { get; private set; }

        public RewardItemView Create(RewardInstanceId instanceId, RewardItem reward, RewardViewHost host) => new ShownView();

        public void Release(RewardItemView view) => Released++;
    }

    private sealed class Visuals : RewardVisualAssetProvider
    {
        public Task<RewardVisualData?> GetVisualAsync(RewardItem reward, CancellationToken cancellationToken) =>
            Task.FromResult(reward.Identifier == "lost" ? null : new RewardVisualData(new SpriteRewardVisualAsset(Dot), reward.Identifier));
    }
}
