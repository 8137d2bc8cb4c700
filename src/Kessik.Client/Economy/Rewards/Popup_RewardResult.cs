using System.Globalization;
using Features.LayerOne.Sound;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Shop.Legacy;
using Kessik.Client.Economy.Wallet;
using Kessik.Client.Economy.Wallet.Assets;
using Kessik.Client.Social.Supporters.Services;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.Rewards;

/// <summary>The counters on screen that rewards fly into. Currencies are named "coin" and "gem".</summary>
public interface CurrencyCounters
{
    Node IconOf(string currencyName);

    /// <summary>Changes only the number that is shown.</summary>
    void AddToShownCount(string currencyName, int amount, bool withAnimation);
}

/// <summary>
/// Shows what the player has just received. On closing, coins or gems burst out of it and fly into their counter.
/// </summary>
public sealed class Popup_RewardResult() : BasePopup(ClosedBy.Back)
{
    private const int CoinCount = 10;
    private const float ExplosionRadius = 100, ItemSide = 240;

    private readonly Row itemParent = new(Gap.Large);
    private (string Name, Emblem Emblem, int Amount)? currency;
    private bool isLeaving;
    private RewardResultSingleItem? instansiatedItem;

    /// <summary>Shows one prize, and fetches the wallet, to which the server has already added it.</summary>
    /// <param name="itemName">"coin", "gem", or a name with "avatar", "sticker", "supporter" or "coupon" in it; any other shows
    /// nothing.</param>
    public Popup_RewardResult Setup(string itemName, int amount, string? imageID = null)
    {
        InstansiateItem(itemName, amount, imageID ?? "");
        return UpdateWalletRequest();
    }

    /// <summary>
    /// Shows what a bought package of the older shop holds, its supporter first, each with the package's picture. The last
    /// coins or gems among them fly into their counter.
    /// </summary>
    public Popup_RewardResult Setup(ShopPackage package)
    {
        hasSupporter = !string.IsNullOrWhiteSpace(package.support_type);
        if (hasSupporter)
            InstansiateItem("supporter", -1, package.imageId);
        foreach (var item in package.items)
            InstansiateItem(item.itemName, (int)item.amount, package.imageId);
        return UpdateWalletRequest();
    }

    /// <summary>
    /// Shows a list of rewards, a day's or a starter pack's: the coins summed into one item, then the gems, then the assets and
    /// the coupons, each in the list's order. Table and decorative items show the picture at their image address.
    /// </summary>
    public Popup_RewardResult Setup(IReadOnlyList<RewardItem> rewardItems)
    {
        var currencies = rewardItems.OfType<RewardCurrencyItemImplementation>().ToList();
        foreach (var name in (string[])["coin", "gem"])
        {
            var sum = currencies.Where(item => item.GetName().ToLowerInvariant() == name).Sum(item => item.GetAmount());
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
            InstansiateItem(coupon.GetName(), 1, coupon.GetRewardItemImage().ToString(CultureInfo.InvariantCulture));
        return UpdateWalletRequest();
    }

    /// <summary>Whether the shown package brought a supporter's banner with it.</summary>
    public bool hasSupporter { get; private set; }

    public void OnClose()
    {
        if (isLeaving)
            return;
        (isLeaving, Node.Interactable) = (true, false);
        if (currency is { } prize && Stage.Find<CurrencyCounters>() is { } counters)
            Animate(prize.Name, prize.Emblem, prize.Amount, counters);
        else
            AnnounceWallet();
        Close();
        if (hasSupporter)
            ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()?.RetrievePresenter<SubmitSupporterPanelPresenter>()?.Present();
    }

    public override void Back() => OnClose();

    protected override Node Layout() => new DialogFrame("مبارکت باشه!", Tone.Primary)
    {
        new Stack { new Glow(ItemSide * 2.2f, Tone.Primary).Floating(), itemParent.Padded(Gap.Large) },
        new GameButton(Tone.Primary, "دریافت", OnClose),
    };

    // A supporter, or a name the popup does not know, leaves the coins or gems that came before it to fly.
    private void InstansiateItem(string itemName, int amount, string imageID)
    {
        var name = itemName.ToLowerInvariant();
        currency = name switch
        {
            "coin" => (name, Emblem.Coin, amount),
            "gem" => (name, Emblem.Gem, amount),
            _ when name.Contains("avatar") || name.Contains("sticker") || name.Contains("coupon") => null,
            _ => currency,
        };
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
            Add(type, imageID, type is "Coin" or "Gem" ? amount : -1);
    }

    private void InstansiateRemoteImageItem(string url, string? shippedImageId = null)
    {
        currency = null;
        Add("remoteimage", url, -1, shippedImageId);
    }

    private void Add(string type, string imageID, int amount, string? shippedImageId = null)
    {
        var item = new RewardResultSingleItem { shippedImageId = shippedImageId };
        itemParent.Add(item.Node);
        item.Setup(type, imageID, amount);
        item.Node.PopIn(delay: 0.2f);
        instansiatedItem = item;
    }

    private Popup_RewardResult UpdateWalletRequest()
    {
        AudioManager.Play(SoundType.PrizeSFX);
        new GetWalletRequest().SendRequest(
            _ => ServiceLocator.Find<WalletDataGetterRequestService>().SendInventoryDataGetterRequest(AnnounceWallet, null),
            null);
        return this;
    }

    /// <summary>
    /// The icons are not the popup's, so they fly on while it closes. The counter ends on the wallet's own amount.
    /// </summary>
    private void Animate(string name, Emblem emblem, int amount, CurrencyCounters counters)
    {
        var from = instansiatedItem?.Node ?? (Node)itemParent;
        var (origin, goal) = (from.WorldRect.Center, counters.IconOf(name).WorldRect.Center);
        var swarm = new Node { DrawOrder = SortingLayer.Toast.At(0) };
        SceneDirector.Active.Root.Add(swarm);
        counters.AddToShownCount(name, -amount, withAnimation: false);
        AudioManager.Play(SoundType.RewardReceiverWhoosh);
        var flight = new Sequence(swarm).OnComplete(AnnounceWallet).OnKill(() => swarm.Destroy());
        var landed = 0;
        for (var i = 0; i < CoinCount; i++)
        {
            var icon = new Icon(emblem, Extent.Large);
            swarm.Add(icon);
            (icon.WorldPosition, icon.Scale) = (origin, Vector2.Zero);
            var scatter = new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) * ExplosionRadius;
            flight.Insert(0, new Sequence()
                .Append(icon.ScaleTo(0.65f, 0.1f).Eased(Ease.OutBack))
                .Join(icon.MoveWorldTo(origin + scatter, Chance.Range(0.25f, 0.35f)).Eased(Ease.OutBack))
                .Append(icon.MoveWorldTo(goal, Chance.Range(0.4f, 0.7f)).Eased(Ease.InBack))
                .AppendCallback(() =>
                {
                    icon.Active = false;
                    counters.AddToShownCount(name, amount / CoinCount, withAnimation: true);
                    if (++landed == CoinCount && amount % CoinCount != 0)
                        counters.AddToShownCount(name, amount % CoinCount, withAnimation: true);
                }));
        }
    }

    private void AnnounceWallet() => ServiceLocator.Find<EventManager>().Propagate(new WalletDataWasUpdated(), this);
}
