/*
 * Supplies picture containers that record what was asked and can hold, release or fail an answer.
 * A presenter asks FakeAssets for a container by interface, and FakePictures does the work for all
 * of them. Tests keep a ShopPictures, set Holds on one of its containers before presenting, and
 * later call Release or Fail with the identifier that was asked for.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Economy.ShopCore;

/// <summary>Containers that answer at once, or when the test lets them, with a picture named after what was asked.</summary>
internal sealed class FakeAssets(params AssetContainer[] containers) : AssetProvider
{
    /// <summary>
    /// The first container that implements T wins. Without a match the result is null, so a
    /// FakeAssets built with no arguments has nothing to offer.
    /// </summary>
    public T? GetAssetContainer<T>() where T : class => containers.OfType<T>().FirstOrDefault();
}

/// <summary>
/// Holds all the behaviour; the subclasses only add the interface by which FakeAssets finds them.
/// </summary>
internal abstract class FakePictures : AssetContainer<ImageAsset, string>
{
    /// <summary>
    /// Keeps one waiting answer per identifier. Asking again for the same one while holding
    /// replaces the entry, and the earlier task can then no longer be answered.
    /// </summary>
    private readonly Dictionary<string, TaskCompletionSource<ImageAsset?>> held = [];

    public List<string> Asked { get; } = [];

    /// <summary>While set, answers wait for <see cref="Release"/>.</summary>
    public bool Holds { get; set; }

    public static SpriteAsset Picture(string? id) => new(id, new Sprite(new(8, 8), _ => { }));

    public Task<ImageAsset?> GetAsset(string identifier)
    {
        // Recorded before the check for holding, so pending requests are listed too.
        Asked.Add(identifier);
        // Read at each request: switching Holds off later does not answer those already waiting.
        if (!Holds)
            return Task.FromResult<ImageAsset?>(Picture(identifier));
        var waiting = new TaskCompletionSource<ImageAsset?>();
        // A null identifier works while answers are immediate, but a Dictionary does not accept
        // null as a key, so it cannot be held.
        held[identifier] = waiting;
        return waiting.Task;
    }

    /// <summary>
    /// The identifier must have been asked for while holding, or the lookup throws. Each held
    /// request can be answered once; a second Release, or one after Fail, throws as well.
    /// </summary>
    public void Release(string identifier, ImageAsset? answer = null) => held[identifier].SetResult(answer ?? Picture(identifier));

    /// <summary>
    /// Faults the waiting task, so the error appears where the presenter awaits its picture. Tests
    /// look for this message in the log.
    /// </summary>
    public void Fail(string identifier) => held[identifier].SetException(new InvalidOperationException("no picture"));
}

/// <summary>
/// The four tab containers are not part of ShopPictures; a test that needs them passes them to
/// FakeAssets itself.
/// </summary>
internal sealed class TabOnPictures : FakePictures, RemoteTabBackgroundAssetContainer;
internal sealed class TabOffPictures : FakePictures, RemoteTabOffBackgroundAssetContainer;
internal sealed class TabOnIcons : FakePictures, RemoteTabOnIconAssetContainer;
internal sealed class TabOffIcons : FakePictures, RemoteTabOffIconAssetContainer;

internal sealed class CurrencyIcons : FakePictures, CurrencyLocalAssetContainer;
internal sealed class RemoteCurrencyIcons : FakePictures, CurrencyRemoteAssetContainer;
internal sealed class AdIcons : FakePictures, AdsRemoteAssetContainer;
internal sealed class ButtonBackgrounds : FakePictures, PurchaseButtonBackgroundAssetContainer;
internal sealed class TimerBackgrounds : FakePictures, TimerBackgroundAssetContainer;
internal sealed class TurnBackgrounds : FakePictures, PackageRotationTurnBackgroundAssetContainer;
internal sealed class TurnIcons : FakePictures, PackageRotationTurnIconAssetContainer;
internal sealed class Badges : FakePictures, BadgeAssetContainer;
internal sealed class LimitedBadges : FakePictures, LimitedPackageBadgeAssetContainer;
internal sealed class SoldOutBanners : FakePictures, ShopPackageSoldOutBannerAssetContainer;
internal sealed class DiscountBadges : FakePictures, RemoteDiscountBadgeAssetContainer;
internal sealed class CurrencyBackgrounds : FakePictures, CurrencyPackageBackgroundAssetContainer;
internal sealed class DailyBackgrounds : FakePictures, DailyPackageBackgroundAssetContainer;
internal sealed class LimitedBackgrounds : FakePictures, LimitedPackageBackgroundAssetContainer;
internal sealed class LoanBanners : FakePictures, LoanBannerBackgroundAssetContainer;
internal sealed class LoanIcons : FakePictures, LoanTimerIconAssetContainer;
internal sealed class ComingSoonIcons : FakePictures, RemoteComingSoonSectionIconAssetContainer;
internal sealed class ComingSoonBackgrounds : FakePictures, RemoteComingSoonSectionBackgroundAssetContainer;

/// <summary>One of every container the package presenters ask for.</summary>
internal sealed class ShopPictures
{
    public CurrencyIcons Currencies { get; } = new();
    public RemoteCurrencyIcons RemoteCurrencies { get; } = new();
    public AdIcons Ads { get; } = new();
    public ButtonBackgrounds Buttons { get; } = new();
    public TimerBackgrounds Timers { get; } = new();
    public TurnBackgrounds Turns { get; } = new();
    public TurnIcons TurnIcons { get; } = new();
    public Badges Badges { get; } = new();
    public LimitedBadges LimitedBadges { get; } = new();
    public SoldOutBanners SoldOut { get; } = new();
    public DiscountBadges Discounts { get; } = new();
    public CurrencyBackgrounds CurrencyBackgrounds { get; } = new();
    public DailyBackgrounds DailyBackgrounds { get; } = new();
    public LimitedBackgrounds LimitedBackgrounds { get; } = new();
    public LoanBanners LoanBanners { get; } = new();
    public LoanIcons LoanIcons { get; } = new();
    public ComingSoonIcons ComingSoonIcons { get; } = new();
    public ComingSoonBackgrounds ComingSoonBackgrounds { get; } = new();

    /// <summary>
    /// Each read builds a new FakeAssets around the same containers, so Holds and Asked are shared
    /// by all providers of one ShopPictures. A container added above must be listed here too, or
    /// presenters asking for it get null.
    /// </summary>
    public FakeAssets Provider => new(Currencies, RemoteCurrencies, Ads, Buttons, Timers, Turns, TurnIcons, Badges, LimitedBadges, SoldOut,
        Discounts, CurrencyBackgrounds, DailyBackgrounds, LimitedBackgrounds, LoanBanners, LoanIcons, ComingSoonIcons, ComingSoonBackgrounds);
}
