/*
 * Keeps the bar in step with the player's data and serves as the landing place for rewards. Awake
 * puts it on the event bus and draws once; after that, data events reach OnEvent, which calls
 * UpdateHUDData, and that hands the wallet to ShowWallet. Reward code comes in through the
 * CurrencyCounters members or their public twins, which find a pill by name with SectionOf and
 * move its shown count ahead of the wallet. Such code can suspend the wallet's part of a refresh
 * meanwhile, so that an update does not overwrite the running count.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Hud;

/// <summary>
/// The bar above the meta pages: who the player is and what they own. Rewards fly to it and are counted up on it.
/// </summary>
public sealed partial class MetaHUDController : Component, EventListener, MetaHud, CurrencyCounters
{
    /// <summary>
    /// SectionOf matches these names exactly, and ShowWallet asks the wallet for its balances by
    /// the same strings, so changing one here changes both lookups.
    /// </summary>
    private const string Coin = "coin", Gem = "gem";
    private const float AvatarSide = 132, PulseScale = 1.5f, SwellSeconds = 0.05f, ShrinkSeconds = 0.03f;

    private readonly Portrait playerAvatar = new(side: AvatarSide) { Ring = Tone.Primary };
    private readonly Subheading playerNameText = new Subheading().Gildable();
    private readonly Quantity winCountText = new(Emblem.Cup, tone: Tone.Primary);
    private readonly CurrencyPill coinSection, gemSection;
    private readonly Node playerInfo = new Row(Gap.Small);
    private readonly Node hamburgerMenuParent = new() { DrawOrder = SortingLayer.Hud.At(2) };
    /// <summary>
    /// The number of suspensions still open. Above zero, UpdateHUDData leaves the two pills alone.
    /// </summary>
    private int suspendCurrencyRefreshCount;
    /// <summary>
    /// False until a wallet has been drawn once; it decides whether ShowWallet places the balances
    /// or counts to them.
    /// </summary>
    private bool hasShownWallet;

    /// <summary>
    /// The pills are made here and not in field initialisers because their click handlers are
    /// instance methods, which an initialiser cannot refer to.
    /// </summary>
    public MetaHUDController()
    {
        coinSection = new CurrencyPill(Emblem.Coin, topUp: OnCoinItemClicked).Named("CoinButton");
        gemSection = new CurrencyPill(Emblem.Gem, topUp: OnGemItemClicked).Named("GemButton");
    }

    public Node PlayerInfo => playerInfo;

    public Node CoinSection => coinSection;

    public Node GemSection => gemSection;

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    /// <summary>
    /// Shows what the data store, the user model and the wallet hold. A service that is missing skips only its own part.
    /// </summary>
    public void UpdateHUDData()
    {
        // Until the game is ready and the store is open the bar stays as it was. The call is not
        // queued; a later event has to bring the refresh.
        if (!FlagsHolder.IsGameSetupAndReady || !DataStore.IsOpen)
            return;

        var name = DataStore.Field<ProfileName>().Text;
        playerNameText.Text = ServiceLocator.Find<PlayerNameLocalizationService>().GetDisplayName(name);
        // An avatar ID without an asset yields null and clears the picture, while a missing asset
        // service or loader leaves the old one in place.
        if (ServiceLocator.FindOrNull<AssetManagerService>()?.GetLoader(AssetSources.Local) is { } assets)
            playerAvatar.Picture = assets.GetAssetOfType<AvatarAsset>(DataStore.Field<AvatarID>().Text)?.Sprite;
        var profile = ServiceLocator.FindOrNull<UserModelAttributeFetcherService>()?.FetchProfile();
        // Runs without a profile too, and then passes a null theme.
        PlayerGoldenNameTheme.Apply(playerNameText, profile?.ShownTheme());
        if (ServiceLocator.FindOrNull<InventoryContainer>() is { } inventory)
            winCountText.Counter.Value = inventory.GetCupCount();
        // Only the wallet waits for the suspensions to end; name, avatar and cups are refreshed
        // regardless.
        if (suspendCurrencyRefreshCount == 0 && ServiceLocator.FindOrNull<WalletCurrencyRetrieverService>() is { } wallet)
            ShowWallet(wallet);
    }

    /// <summary>Moves the count that is shown, and not the wallet; the next refresh puts it right.</summary>
    public void IncreseCoinOrGemCount(int amount, string itemName, bool isAnimated)
    {
        if (SectionOf(itemName) is not { } section)
            return;

        // Adds to the amount on the pill, so calls add up: from 100, two calls with 20 show 140. A
        // negative amount takes away.
        section.SetWithoutCounting(section.Amount + amount);
        if (isAnimated)
            Array.ForEach<Node>([section.Icon, section.Counter], Pulse);
    }

    public int GetCoinOrGemCount(string itemName) => (int)(SectionOf(itemName)?.Amount ?? 0);

    public Vector2 GetCoinOrGemPosition(string itemName) => SectionOf(itemName)?.Icon.WorldRect.Center ?? Vector2.Zero;

    public Vector2 GetPlayerAvatarPosition() => playerAvatar.WorldRect.Center;

    /// <summary>Suspensions nest: the counters follow the wallet again only when the last has ended.</summary>
    public void SetCurrencyRefreshSuspended(bool suspended) =>
        suspendCurrencyRefreshCount = Math.Max(0, suspendCurrencyRefreshCount + (suspended ? 1 : -1));

    /// <summary>
    /// The menu opens inside hamburgerMenuParent, a layer that fills the bar's node and has its own
    /// draw order.
    /// </summary>
    public void OnHamburgerMenuButtonPressed() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopupInParent<HamburgerMenu>(hamburgerMenuParent).Setup();

    public void OnInboxButtonPressed() => ServiceLocator.Find<InboxManager>().GetSummaryFromServerAndShowInboxPopup();

    public void OnCoinItemClicked() => Bus.Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), this);

    /// <summary>
    /// Gems and coins lead to the same section of the shop.
    /// </summary>
    public void OnGemItemClicked() => OnCoinItemClicked();

    public void OnTrophyItemClicked() => Bus.Propagate(new GoToLeaderboardEvent(), this);

    public void OnEvent(GameEvent? evt, object? sender)
    {
        // Each of these events redraws the whole bar, as none of their contents is read. A null
        // event matches neither branch and is ignored.
        if (evt is MetaSceneWasLoaded or WalletDataWasUpdated or UserProfileWasUpdated or OnBackgroundStartupDataUpdated)
            UpdateHUDData();
        else if (evt is OpenOwnProfileEvent open)
            OnProfileClick(open.OnComplete);
    }

    /// <summary>
    /// A reward that has no pill here, being neither coin nor gem, is given the avatar as its
    /// target.
    /// </summary>
    Node CurrencyCounters.IconOf(string currencyName) => SectionOf(currencyName)?.Icon ?? (Node)playerAvatar;

    void CurrencyCounters.AddToShownCount(string currencyName, int amount, bool withAnimation) =>
        IncreseCoinOrGemCount(amount, currencyName, withAnimation);

    int CurrencyCounters.ShownCount(string currencyName) => GetCoinOrGemCount(currencyName);

    protected override Node Layout() => new Node
    {
        new TopBar
        {
            playerInfo.Grow().Holding(
                new KitButton(OnProfileClickForUi) { playerAvatar }.Named("ProfileButton"),
                new Column(-Gap.Medium)
                {
                    playerNameText.AtStart(),
                    new KitButton(OnTrophyItemClicked) { winCountText }.Tall(Extent.Touch).Named("CupButton"),
                }.Aligned(Align.Start).Padded(new Insets(Gap.Small, 0, 0, 0)).Grow()),
            coinSection,
            gemSection,
            new Row
            {
                new IconButton(Glyph.Mail, OnInboxButtonPressed).Named("InboxButton"),
                new IconButton(Glyph.Menu, OnHamburgerMenuButtonPressed).Named("MenuButton"),
            },
        },
        hamburgerMenuParent.Fill(),
    }.Fill();

    protected override void Awake()
    {
        // Registration comes before the first refresh, so a refresh that throws still leaves the
        // bar listening for the event that will fill it.
        Bus.Register(this);
        try
        {
            UpdateHUDData();
        }
        catch (Exception exception)
        {
            Log.Warning($"[MetaHUDController]: first HUD refresh failed, waiting for the next event: {exception.Message}");
        }
    }

    protected override void Start() => ServiceLocator.Register(this);

    // The locator answers with its first entry, which would be this one for ever.
    protected override void OnDestroy()
    {
        // Looked up with FindOrNull, unlike Bus, so that a bus which is already gone is passed
        // over.
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        // UnRegister goes by type and not by instance, so the check keeps this bar from removing
        // another one's entry.
        if (ServiceLocator.FindOrNull<MetaHUDController>() == this)
            ServiceLocator.UnRegister<MetaHUDController>();
    }

    private static void Pulse(Node node)
    {
        // Ends a pulse still under way, so that rewards arriving quickly do not leave two tweens
        // pulling at one scale. The node swells to 1.5 in 0.05 s and returns to 1 in 0.03 s.
        node.KillTweens();
        node.ScaleTo(PulseScale, SwellSeconds).OnComplete(() => node.ScaleTo(1, ShrinkSeconds));
    }

    /// <summary>
    /// Any other name gives null, which callers turn into no change, a count of 0, a zero position
    /// or the avatar.
    /// </summary>
    private CurrencyPill? SectionOf(string itemName) => itemName switch { Coin => coinSection, Gem => gemSection, _ => null };

    // A change counts its way to the new balance; the first balance is simply there.
    private void ShowWallet(WalletCurrencyRetrieverService wallet)
    {
        foreach (var (name, section) in new[] { (Coin, coinSection), (Gem, gemSection) })
        {
            // A currency the wallet does not list counts as 0.
            var amount = wallet.RetrieveCurrencyWithReadAccess(name)?.GetAmount() ?? 0;
            if (!hasShownWallet)
                section.SetWithoutCounting(amount);
            else if (amount != section.Amount)
                section.Amount = amount;
        }
        // Set after the loop, so that the first balances of both pills are placed and not just the
        // coins'.
        hasShownWallet = true;
    }
}
