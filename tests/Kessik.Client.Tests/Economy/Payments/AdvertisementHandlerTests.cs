/*
 * Checks how AdvertisementHandler shares work among its networks, with fakes that count loads and
 * note showings. A fake has a video for a type while that type is in Ready, which the tests fill
 * by hand, because LoadAd here merely counts. The handler is initialized before it is asked for
 * anything.
 */
using Kessik.Client.Services.Ads;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class AdvertisementHandlerTests
{
    [Fact]
    public void Without_networks_nothing_is_available_and_nothing_is_called()
    {
        var handler = new AdvertisementHandler();
        handler.Initialize();
        var called = false;

        handler.PrepareAd(AdType.Shop);
        handler.ShowAdIfAvailable(AdType.Shop, () => called = true, () => called = true, () => called = true);

        Assert.False(handler.IsAdAvailable(AdType.Shop));
        // One flag serves the three callbacks, so even the one for no advert must stay silent
        // here.
        Assert.False(called);
    }

    [Fact]
    public void Networks_take_turns_and_one_without_a_video_hands_over_to_the_next()
    {
        var (first, second) = (new Fake("first"), new Fake("second"));
        var handler = new AdvertisementHandler(first, second);
        handler.Initialize();
        var said = new List<string>();

        handler.PrepareAd(AdType.Shop);
        // Preparing asks both networks to load, not just the one whose turn it is.
        Assert.Equal((1, 1), (first.Loads, second.Loads));

        // The first has nothing ready, so the showing passes to the second.
        second.Ready.Add(AdType.Shop);
        handler.ShowAdIfAvailable(AdType.Shop, () => said.Add("seen"), () => said.Add("not seen"), () => said.Add("none"));
        Assert.Equal(["second seen"], [.. first.Shown.Concat(second.Shown).Select(shown => $"{shown} {said[0]}")]);

        // After a showing the next network is asked first; neither has a video now.
        handler.ShowAdIfAvailable(AdType.Shop, () => said.Add("seen"), () => said.Add("not seen"), () => said.Add("none"));
        Assert.Equal(["seen", "none"], said);

        first.Ready.Add(AdType.Shop);
        handler.PrepareAd(AdType.LuckyWheel);
        Assert.True(handler.IsAdAvailable(AdType.Shop));
        Assert.False(handler.IsAdAvailable(AdType.LuckyWheel));
        // One load for each of the two PrepareAd calls; the showings in between added none.
        Assert.Equal((2, 2), (first.Loads, second.Loads));
    }

    private sealed class Fake(string name) : AdNetwork
    {
        public HashSet<AdType> Ready { get; } = [];

        public List<string> Shown { get; } = [];

        public int Loads { get; private set; }

        public string Name => name;

        public void Initialize()
        {
        }

        public bool HasAdReady(AdType adType) => Ready.Contains(adType);

        public void LoadAd(AdType adType) => Loads++;

        /// <summary>
        /// A showing uses up the video and reports it seen before returning, so a test can read the
        /// result on the next line.
        /// </summary>
        public void ShowAd(AdType adType, Action onSeenCompletely, Action onSeenNotCompletely)
        {
            Ready.Remove(adType);
            Shown.Add(name);
            onSeenCompletely();
        }
    }
}
