/*
 * Drives the reward result popup from opening to collection and checks what it shows, which
 * currency flies into the counters and how long it holds them. Most tests follow one path: build a
 * world, put the Counters double on the stage, open and set up the popup, let it settle, then
 * close it and advance the clock past the flight. The double must be there before the popup opens,
 * because the popup suspends the counters from that moment. Its list of changes tells the story:
 * first the prize is taken back off, then each landing adds a part.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Content.Sound;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Client.Tests.Economy.Payments;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Headless;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Economy.Rewards;

public sealed class RewardResultListTests
{
    [Fact]
    public void A_list_shows_the_coins_summed_then_the_gems_and_the_last_currency_shown_flies_its_whole_amount()
    {
        using var world = new PaymentWorld();
        var counters = SceneObject.Instantiate<Counters>(Stage.Root);

        // The two coin entries are shown as one sum, 30 + 20 = 50, so a lone 30 must not appear.
        // The gems fly even though a frame ends the list, unlike the list further down that ends
        // on an avatar and flies nothing.
        var popup = Open().Setup([Coin(30), Gem(5), Coin(20),
            new RewardAssetItemImplementation(9, "a plain thing", AssetType.Frame, "frame_1", RewardItemType.FrameReward)]);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);

        Assert.True(world.Net.Game.Shows("۵۰"));
        Assert.False(world.Net.Game.Shows("۳۰"));
        popup.OnClose();
        world.Net.Game.Advance(3);
        // The first change takes the 5 gems back off the counter and the landings return them, so
        // all the changes together come to zero.
        Assert.Equal(-5, counters.Changes.First(change => change.Name == "gem").Amount);
        Assert.Equal(0, counters.Changes.Where(change => change.Name == "gem").Sum(change => change.Amount));
        Assert.DoesNotContain(counters.Changes, change => change.Name == "coin");
        world.Net.Settle();
    }

    [Fact]
    public void A_starter_packs_coupons_given_among_its_currencies_show_beside_its_coins_and_gems()
    {
        using var world = new PaymentWorld();
        var counters = SceneObject.Instantiate<Counters>(Stage.Root);

        // The coupon carries the CoinReward type, yet it must not be counted as coins: the total
        // stays 2000 and not 2005. It also stands last in the list without taking the flight from
        // the gems.
        var popup = Open().Setup([Coin(2000), Gem(60), new RewardCurrencyItemImplementation(1104, "coupon_kiss", 5, RewardItemType.CoinReward)]);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);

        Assert.True(world.Net.Game.Shows("۲٬۰۰۰"));
        Assert.True(world.Net.Game.Shows("۶۰"));
        Assert.True(world.Net.Game.Shows(Popup_RewardResult.CouponLabel(5)));

        // The gems, the last currency shown, still fly into their counter.
        popup.OnClose();
        world.Net.Game.Advance(3);
        Assert.Equal(-60, counters.Changes.First(change => change.Name == "gem").Amount);
        world.Net.Settle();
    }

    // The HUD may show the wallet with the prize in it when the popup opens, or, held by the popup from its opening, without.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closed_the_popup_blocks_touches_until_the_first_coin_lands_and_the_hud_counts_up_to_the_prize_alone(bool shownWithoutIt)
    {
        using var world = new PaymentWorld();
        var counters = SceneObject.Instantiate<Counters>(Stage.Root);
        counters.Behind = shownWithoutIt ? 95 : 0;
        var popup = Open().Setup("coin", 95);
        Assert.Equal(1, counters.Suspensions);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);
        Assert.False(popup.IsBlockingTouches);
        Assert.Empty(counters.Changes);

        popup.OnClose();
        Assert.True(popup.IsBlockingTouches);
        // Either way the counter starts its climb at the wallet less 95. If the HUD already showed
        // that, the change is 0; if it showed the prize, the 95 is taken off first.
        Assert.Equal([("coin", shownWithoutIt ? 0 : -95)], counters.Changes);
        Assert.Equal(1, counters.Suspensions);

        // Bursting and flying take at least 0.25 + 0.4 seconds: until the first lands, the popup stays.
        world.Net.Game.Advance(0.6);
        Assert.False(popup.IsClosing);
        Assert.True(PrimitiveGameManager.PopupAndStateManagerInstance.IsOpen(popup));
        // This brings the time since closing to 1.1 seconds, past the longest burst and flight of
        // 0.35 + 0.7 = 1.05, so the first coin has landed.
        world.Net.Game.Advance(0.5);
        Assert.True(popup.IsClosing || popup.IsDestroyed);

        world.Net.Game.Advance(2);
        Assert.True(popup.IsDestroyed);
        // The prize is split as 10 × 9 + 5 = 95, with the remainder last. Skip(1) leaves out the
        // correction made on closing.
        Assert.Equal(Enumerable.Repeat(("coin", 9), 10).Append(("coin", 5)), counters.Changes.Skip(1));
        Assert.Equal(PaymentWorld.Shown("coin"), counters.ShownCount("coin"));
        Assert.Equal(0, counters.Suspensions);
        Assert.Null(Stage.Root.Find("RewardFlight"));
        world.Net.Settle();
    }

    [Fact]
    public void The_whoosh_goes_with_the_coins_flight_from_its_start_to_its_landing()
    {
        using var world = new PaymentWorld();
        var counters = SceneObject.Instantiate<Counters>(Stage.Root);
        var whoosh = new AudioClip("whoosh", 10, () => []);
        ServiceLocator.Find<ConfigurationManager>().Register(new SoundConfigurer([new(SoundType.RewardReceiverWhoosh, whoosh)], []));
        SceneObject.Instantiate<AudioManager>();
        var popup = Open().Setup("coin", 95);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);

        popup.OnClose();
        var (began, heard, landed) = (Clock.Time, (double?)null, (double?)null);
        while (Clock.Time - began < 2 && landed is null)
        {
            world.Net.Game.Step();
            if (heard is null && Stage.FindAll<AudioSource>().Any(source => source.Clip == whoosh))
                heard = Clock.Time - began;
            // The first change is the correction made on closing, so the second one marks the
            // first landing.
            if (counters.Changes.Count > 1)
                landed = Clock.Time - began;
        }

        // The first icon bursts for 0.25 to 0.35 s and then flies for 0.4 to 0.7 s: the whoosh begins with the flight and is
        // played to last as long.
        Assert.NotNull(heard);
        Assert.InRange(heard.Value, 0.25, 0.35 + 0.05);
        Assert.True(heard < landed, $"heard at {heard}, landed at {landed}");
        var played = Assert.Single(Stage.FindAll<AudioSource>(), source => source.Clip == whoosh);
        // A clip played at a higher pitch ends sooner, so its length divided by the pitch is the
        // time it is heard. The range is the flight's 0.4 to 0.7 seconds with 0.01 to spare at
        // each end.
        Assert.InRange(Cues.WhooshSeconds / played.Pitch, 0.39, 0.71);
        Assert.InRange(heard.Value + (Cues.WhooshSeconds / played.Pitch), landed!.Value - 0.35, landed.Value + 0.35);
        world.Net.Game.Advance(2);
        // Several icons fly, but after all of them have landed there is still just one source with
        // the clip.
        Assert.Single(Stage.FindAll<AudioSource>(), source => source.Clip == whoosh);
        world.Net.Settle();
    }

    [Fact]
    public void A_list_reads_coins_and_gems_as_the_daily_rewards_data_does_by_the_word_in_their_names()
    {
        using var world = new PaymentWorld();
        var counters = SceneObject.Instantiate<Counters>(Stage.Root);

        // Coins and Coin differ in spelling and case but count as one currency, so the popup shows
        // 70 + 30 = 100 and the whole sum flies.
        var popup = Open().Setup([new RewardCurrencyItemImplementation(1, "Coins", 70, RewardItemType.CoinReward), Coin(30)]);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);
        Assert.True(world.Net.Game.Shows("۱۰۰"));

        popup.OnClose();
        world.Net.Game.Advance(3);
        Assert.Equal(0, counters.Changes.Sum(change => change.Amount));
        Assert.Equal(-100, counters.Changes[0].Amount);
        world.Net.Settle();
    }

    // Nothing flies, but the counters keep what they showed until the prize is collected, and then follow the wallet.
    [Fact]
    public void A_list_that_ends_on_an_asset_flies_no_currency_and_holds_the_counters_until_collected()
    {
        using var world = new PaymentWorld();
        new AssetManagerServiceImplementation_Installer().Install();
        var counters = SceneObject.Instantiate<Counters>(Stage.Root);

        var popup = Open().Setup([Coin(40), new RewardAssetItemImplementation(3, "avatar_3", AssetType.Avatar, "3", RewardItemType.AvatarReward)]);
        world.Net.Settle();
        world.Net.Game.Advance(0.5);
        Assert.True(world.Net.Game.Shows("۴۰"));
        Assert.Equal(1, counters.Suspensions);

        popup.OnClose();
        world.Net.Game.Advance(3);
        Assert.Empty(counters.Changes);
        Assert.Equal(0, counters.Suspensions);
        world.Net.Settle();
    }

    [Theory]
    [InlineData("1104", "kiss")]
    [InlineData("1103", "slipper")]
    [InlineData("tomato", "tomato")]
    [InlineData("no_such_thing", null)]
    [InlineData("", null)]
    public void A_coupon_shows_its_emotes_ticket_by_number_or_by_the_wheels_picture_and_a_plain_ticket_for_anything_else(string imageId, string? emote)
    {
        using var game = new HeadlessGame();
        new AssetManagerServiceImplementation_Installer().Install();
        var item = SceneObject.Instantiate<RewardResultSingleItem>(Stage.Root);
        item.Setup("coupon", imageId, -1);
        // A number picks the emote's sprite from the shipped coupon icons, and a name picks the
        // sprite of the shop item asset called that. Anything unknown falls back to the plain
        // ticket, which the rows mark with a null emote.
        var expected = emote is null ? EmoteCouponIcons.Ticket
            : int.TryParse(imageId, out _) ? EmoteCouponIcons.Shipped.GetSprite(emote)
            : AssetManagerService.Local.GetAssetOfType<ShopItemAsset>(emote)!.Sprite;
        Assert.Same(expected, item.couponImage.Sprite);
        Assert.True(item.couponImage.Active);
        Assert.False(item.coinImage.Active || item.coinAmount.Active);
    }

    private static Popup_RewardResult Open() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>();

    private static RewardCurrencyItemImplementation Coin(int amount) => new(1, "Coin", amount, RewardItemType.CoinReward);

    private static RewardCurrencyItemImplementation Gem(int amount) => new(2, "gem", amount, RewardItemType.GemReward);

    /// <summary>
    /// Takes the place of the HUD's counters and records the calls made to it. It is a component so
    /// that it can be put on the stage.
    /// </summary>
    private sealed class Counters : Component, CurrencyCounters
    {
        public List<(string Name, int Amount)> Changes { get; } = [];

        /// <summary>
        /// A running balance and not a count of calls: 1 while the popup holds the counters, 0 once
        /// it has let go. A second hold or a missing release would show here.
        /// </summary>
        public int Suspensions { get; private set; }

        /// <summary>How far the shown coins are behind the wallet before any change.</summary>
        public int Behind { get; set; }

        /// <summary>
        /// Starts from the wallet, less Behind for coins alone, and adds the recorded changes. With
        /// Behind at 95, changes of 0 and then 95 in parts end at the wallet again.
        /// </summary>
        public int ShownCount(string currencyName) => PaymentWorld.Shown(currencyName) - (currencyName == "coin" ? Behind : 0)
            + Changes.Where(change => change.Name == currencyName).Sum(change => change.Amount);

        public Node IconOf(string currencyName) => Node;

        public void AddToShownCount(string currencyName, int amount, bool withAnimation) => Changes.Add((currencyName, amount));

        public void SetCurrencyRefreshSuspended(bool suspended) => Suspensions += suspended ? 1 : -1;
    }
}
