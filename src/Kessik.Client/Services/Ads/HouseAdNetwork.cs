namespace Kessik.Client.Services.Ads;

/// <summary>
/// The game's own advert network: its videos are short full-window spots for the game itself, loaded in a moment.
/// </summary>
public sealed class HouseAdNetwork : AdNetwork
{
    public const string NetworkName = "kessik";

    /// <summary>How long loading a video takes, in game time.</summary>
    public static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(1);

    private readonly HashSet<AdType> ready = [];
    private readonly HashSet<AdType> loading = [];

    public string Name => NetworkName;

    public void Initialize()
    {
        LoadAd(AdType.Shop);
        LoadAd(AdType.LuckyWheel);
    }

    public bool HasAdReady(AdType adType) => ready.Contains(adType);

    public void LoadAd(AdType adType)
    {
        if (ready.Contains(adType) || !loading.Add(adType))
            return;
        _ = Load();

        async Task Load()
        {
            await Clock.Delay(LoadTime);
            MainThread.Post(() =>
            {
                loading.Remove(adType);
                ready.Add(adType);
            });
        }
    }

    /// <summary>A video is watched once; the network then loads the next of its type by itself.</summary>
    public void ShowAd(AdType adType, Action onSeenCompletely, Action onSeenNotCompletely)
    {
        if (!ready.Remove(adType))
        {
            onSeenNotCompletely();
            return;
        }

        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_HouseAdvert>()
            .Setup(HouseAdvert.For(adType), onSeenCompletely, onSeenNotCompletely);
        LoadAd(adType);
    }
}

/// <summary>One of the house's spots: what it says, and how long it runs.</summary>
public sealed record HouseAdvert(string Title, string Line, Emblem Emblem, float Seconds)
{
    public static HouseAdvert For(AdType adType) => adType == AdType.LuckyWheel
        ? new("گردونهٔ شانس کسیک", "هر هشت ساعت یک چرخش، هر چرخش یک هدیه", Emblem.Gift, 6)
        : new("شب‌های چای‌خانهٔ کسیک", "دوستانت را بیاور؛ میز دوازده‌نفره منتظر است", Emblem.Tea, 6);
}
