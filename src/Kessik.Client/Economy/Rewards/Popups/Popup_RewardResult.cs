using System.Globalization;
using Features.LayerOne.Sound;
using Kessik.Client.Content.Sound;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Rewards;

/// <summary>
/// Shows what the player has just received. On closing, coins or gems burst out of it and fly into their counter; the popup
/// stays, closed to touches, until the first of them lands.
/// </summary>
public sealed class Popup_RewardResult() : BasePopup(ClosedBy.Back)
{
    private const float ItemSide = 240;

    private readonly Row itemParent = new(Gap.Large);
    private readonly Node blockTouching = new Node("BlockTouching").Fill().Solid().Hidden();
    private readonly Func<RewardResultSingleItem> singleItem = () => new RewardResultSingleItem();
    private readonly Func<Icon> coinIcon = () => new Icon(Emblem.Coin, Extent.Large), gemIcon = () => new Icon(Emblem.Gem, Extent.Large);
    private Queue<Icon> coinsQueue = new();
    private Node? parent;
    private RewardResultSingleItem? instansiatedItem;
    private string itemName = "";
    private int amount;

    private int coinCount = 10;
    private bool isRewardsHaveCurrency;
    private float explosionRadius = 100;
    private bool isLeaving, hasClosed, holdsCounters;

    /// <summary>Shows one prize, and fetches the wallet, to which the server has already added it.</summary>
    /// <param name="itemName">"coin", "gem", or a name with "avatar", "sticker", "supporter" or "coupon" in it; any other shows
    /// nothing.</param>
    public Popup_RewardResult Setup(string itemName, int amount, string? imageID = null)
    {
        blockTouching.Active = false;
        InstansiateItem(itemName, amount, imageID ?? "", itemName.Contains("supporter", StringComparison.OrdinalIgnoreCase) ? SupporterLabel : CouponLabel(amount));
        UpdateWalletRequest();
        this.amount = amount;
        return this;
    }

    /// <summary>
    /// Shows what a bought package of the older shop holds, its supporter first, each with the package's picture. The last
    /// coins or gems among them fly into their counter, with their own amount.
    /// </summary>
    public Popup_RewardResult Setup(ShopPackage package)
    {
        blockTouching.Active = false;
        hasSupporter = !string.IsNullOrWhiteSpace(package.support_type);
        if (hasSupporter)
            InstansiateItem("supporter", -1, package.imageId, string.IsNullOrWhiteSpace(package.packageName) ? SupporterLabel : package.packageName);
        foreach (var item in package.items)
            InstansiateItem(item.itemName, (int)item.amount, package.imageId, CouponLabel((int)item.amount));
        return UpdateWalletRequest();
    }

    /// <summary>
    /// Shows a list of rewards, a day's or a starter pack's: the coins summed into one item, then the gems, then the assets and
    /// the coupons (those given as currencies too), each in the list's order. Table and decorative items show the picture at their image address. A currency
    /// is coins or gems when its name holds the word, as the daily reward's data reads it; what flies is the last sum shown.
    /// </summary>
    public Popup_RewardResult Setup(IReadOnlyList<RewardItem> rewardItems)
    {
        blockTouching.Active = false;
        var currencies = rewardItems.OfType<RewardCurrencyItemImplementation>().ToList();
        foreach (var name in (string[])["coin", "gem"])
        {
            var sum = currencies.Where(item => CurrencyNameOf(item.GetName()) == name).Sum(item => item.GetAmount());
            if (sum != 0)
                InstansiateItem(name, sum, "");
        }
        foreach (var asset in rewardItems.OfType<RewardAssetItemImplementation>())
        {
            if (asset.GetAssetType() is AssetType.TableItem or AssetType.Decorative)
                InstansiateRemoteImageItem(asset.GetImageId() ?? "", asset.GetName());
            else
                InstansiateItem(asset.GetName(), 1, asset.GetImageId() ?? "");
        }
        foreach (var coupon in rewardItems.OfType<RewardCouponItemImplementation>())
            InstansiateItem(coupon.GetName(), 1, coupon.GetRewardItemImage().ToString(CultureInfo.InvariantCulture), CouponLabel(coupon.GetAmount()));

        // A starter pack names its coupons among its currencies, each by its currency's id, which picks its icon. They stand
        // beside its coins and gems, which still fly from where they are shown.
        foreach (var coupon in currencies.Where(item => CurrencyNameOf(item.GetName()) is null && IsCoupon(item.GetName())))
        {
            var flying = instansiatedItem;
            Add("coupon", coupon.GetID().ToString(CultureInfo.InvariantCulture), -1, label: CouponLabel(coupon.GetAmount()));
            if (isRewardsHaveCurrency)
                instansiatedItem = flying;
        }

        return UpdateWalletRequest();
    }

    /// <summary>Whether the shown package brought a supporter's banner with it.</summary>
    public bool hasSupporter { get; private set; }

    /// <summary>Whether the popup has shut itself to touches for the closing flight.</summary>
    public bool IsBlockingTouches => blockTouching.Active;

    public void OnClose()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        blockTouching.Active = true;
        coinsQueue = new Queue<Icon>();
        if (isRewardsHaveCurrency && Stage.Find<CurrencyCounters>() is { } counters)
        {
            Animate(counters, PrepareCoinsOrGems());
        }
        else
        {
            ReleaseCounters();
            ClosePopupAfterAnimation();
        }

        if (hasSupporter)
            ServiceLocator.FindOrNull<SupporterPanels>()?.OpenSubmitPanel();
    }

    public override void Back() => OnClose();

    protected override Node Layout() => new DialogFrame("مبارکت باشه!", Tone.Primary)
    {
        new Stack { new Glow(ItemSide * 2.2f, Tone.Primary).Floating(), itemParent.Padded(Gap.Large) },
        new GameButton(Tone.Primary, "دریافت", OnClose),
    };

    // The blocker lies over the whole popup, dialog and dimmer alike.
    protected override Node Surround(Node content)
    {
        var popup = base.Surround(content);
        popup.Add(blockTouching);
        return popup;
    }

    protected override void OnDestroy()
    {
        // The icons fly on a layer of their own; a popup torn down before it closed takes them with it.
        if (!hasClosed)
            parent?.Destroy();
        ReleaseCounters();
        base.OnDestroy();
    }

    /// <summary>What a supporter's banner is called under its heart when the package names none.</summary>
    public const string SupporterLabel = "بنر حامی";

    /// <summary>Under a coupon: how many, and one coupon when the prize gives no number.</summary>
    public static string CouponLabel(int count) => count > 1 ? $"{Persian.Number(count)} کوپن" : "یک کوپن";

    private static bool IsCoupon(string name) => name.Contains("coupon", StringComparison.OrdinalIgnoreCase);

    /// <summary>"coin" or "gem" for a currency whose name holds the word, as the daily reward's data reads it; else none.</summary>
    private static string? CurrencyNameOf(string name) =>
        DailyRewardAdapter.IsRewardItemOfType(name, "coin") ? "coin"
        : DailyRewardAdapter.IsRewardItemOfType(name, "gem") ? "gem"
        : null;

    // A supporter, or a name the popup does not know, leaves the coins or gems that came before it to fly. The label is drawn
    // only under the prizes that show no amount of their own: a coupon's count, a supporter's name.
    private void InstansiateItem(string itemName, int itemAmount, string imageID, string? label = null)
    {
        var name = itemName.ToLowerInvariant();
        switch (name)
        {
            case "coin" or "gem":
                (this.itemName, amount, isRewardsHaveCurrency) = (name, itemAmount, true);
                break;
            case var other when other.Contains("avatar") || other.Contains("sticker") || other.Contains("coupon"):
                isRewardsHaveCurrency = false;
                break;
        }

        var type = name switch
        {
            "coin" => "Coin",
            "gem" => "Gem",
            _ when name.Contains("avatar") => "Avatar",
            _ when name.Contains("sticker") => "Sticker",
            _ when name.Contains("supporter") => "Supporter",
            _ when name.Contains("coupon") => "coupon",
            _ => null,
        };
        if (type is not null)
            Add(type, imageID, type is "Coin" or "Gem" ? itemAmount : -1, label: type is "coupon" or "Supporter" ? label : null);
    }

    private void InstansiateRemoteImageItem(string url, string? shippedImageId = null)
    {
        isRewardsHaveCurrency = false;
        Add("remoteimage", url, -1, shippedImageId);
    }

    private void Add(string type, string imageID, int itemAmount, string? shippedImageId = null, string? label = null)
    {
        var item = singleItem();
        (item.shippedImageId, item.label) = (shippedImageId, label);
        itemParent.Add(item.Node);
        item.Setup(type, imageID, itemAmount);
        item.Node.PopIn(delay: 0.2f);
        instansiatedItem = item;
    }

    private Popup_RewardResult UpdateWalletRequest()
    {
        HoldCounters();
        AudioManager.Play(SoundType.PrizeSFX);
        Unawaited.Forget(RereadWallet(), nameof(Popup_RewardResult), "to read the wallet again");
        return this;
    }

    private async Task RereadWallet()
    {
        if (await new GetWalletRequest().Succeeds())
            ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(AnnounceWallet, null);
    }

    /// <summary>
    /// While the popup is open, the HUD keeps the counts it showed before the prize, though the wallet fetched now holds it
    /// already: coins or gems that fly are counted in as they land, and any others when the prize is collected.
    /// </summary>
    private void HoldCounters()
    {
        if (holdsCounters || Stage.Find<CurrencyCounters>() is not { } counters)
            return;
        counters.SetCurrencyRefreshSuspended(true);
        holdsCounters = true;
    }

    private void ReleaseCounters()
    {
        if (!holdsCounters)
            return;
        holdsCounters = false;
        if (Stage.Find<CurrencyCounters>() is { } counters)
            Log.Guard(() => counters.SetCurrencyRefreshSuspended(false));
        AnnounceWallet();
    }

    /// <summary>The icons fly above every popup, on a layer that outlives this one: it closes when the first lands.</summary>
    private Node PrepareCoinsOrGems()
    {
        var flight = new Node("RewardFlight") { DrawOrder = SortingLayer.Toast.At(0) };
        parent = flight;
        SceneDirector.Active.Root.Add(flight);
        for (var i = 0; i < coinCount; i++)
        {
            var icon = itemName == "coin" ? coinIcon() : gemIcon();
            icon.Active = false;
            flight.Add(icon);
            coinsQueue.Enqueue(icon);
        }

        return flight;
    }

    /// <summary>
    /// The HUD first shows the count without the reward, which the wallet already holds; each icon that lands adds its share.
    /// The HUD leaves its counts to the flight until the last icon is done, and then shows the wallet's own amount.
    /// </summary>
    private void Animate(CurrencyCounters counters, Node flying)
    {
        var (name, share, leftover) = (itemName, amount, amount % coinCount);
        var origin = (instansiatedItem?.Node ?? (Node)itemParent).WorldRect.Center;
        var destination = counters.IconOf(name).WorldRect.Center;
        // The suspension held since the popup opened, or a new one, is the flight's until its last icon is done.
        if (!holdsCounters)
            counters.SetCurrencyRefreshSuspended(true);
        holdsCounters = false;
        var held = ServiceLocator.FindOrNull<WalletCurrencyRetrieverService>()?.RetrieveCurrencyWithReadAccess(name)?.GetAmount();
        counters.AddToShownCount(name, held is { } wallet ? wallet - amount - counters.ShownCount(name) : -amount, withAnimation: false);
        var (landed, ended, heard) = (0, 0, false);
        for (var i = 0; i < coinCount && coinsQueue.Count > 0; i++)
        {
            var icon = coinsQueue.Dequeue();
            (icon.Scale, icon.WorldPosition, icon.Active) = (Vector2.Zero, origin, true);
            var flightTime = Chance.Range(0.4f, 0.7f);
            var burst = new Vector2(Chance.Range(-explosionRadius, explosionRadius), Chance.Range(-explosionRadius, explosionRadius));
            new Sequence(icon)
                .Append(icon.ScaleTo(0.65f, 0.1f).Eased(Ease.OutBack))
                .Join(icon.MoveWorldTo(origin + burst, Chance.Range(0.25f, 0.35f)).Eased(Ease.OutBack))
                .AppendCallback(() =>
                {
                    // The first icon to set off carries the whoosh, played to last as long as its flight: it gathers as the
                    // ease draws the icon back, is loudest as it rushes to the HUD, and ends as it lands.
                    if (heard)
                        return;
                    heard = true;
                    var pitch = Cues.WhooshSeconds / flightTime;
                    ServiceLocator.FindOrNull<AudioManager>()?.PlaySound(
                        SoundType.RewardReceiverWhoosh, hasPitch: true, pitchMin: pitch, pitchMax: pitch);
                })
                .Append(icon.MoveWorldTo(destination, flightTime).Eased(Ease.InBack))
                .AppendCallback(() =>
                {
                    icon.Active = false;
                    coinsQueue.Enqueue(icon);
                    counters.AddToShownCount(name, share / coinCount, withAnimation: true);
                    if (++landed == coinCount && leftover != 0)
                        counters.AddToShownCount(name, leftover, withAnimation: true);
                    ClosePopupAfterAnimation();
                })
                .OnKill(() =>
                {
                    ClosePopupAfterAnimation();
                    if (++ended < coinCount)
                        return;

                    // The last icon is done, landed or cut short: the HUD follows the wallet again.
                    Log.Guard(() => counters.SetCurrencyRefreshSuspended(false));
                    AnnounceWallet();
                    flying.Destroy();
                });
        }
    }

    /// <summary>Tells the screens of the new wallet and closes, once, after a tenth of a second.</summary>
    private void ClosePopupAfterAnimation()
    {
        if (hasClosed)
            return;
        hasClosed = true;
        AnnounceWallet();
        Close(closeDelay: 0.1f);
    }

    private void AnnounceWallet() => ServiceLocator.FindOrNull<EventManager>()?.Propagate(new WalletDataWasUpdated(), this);
}
