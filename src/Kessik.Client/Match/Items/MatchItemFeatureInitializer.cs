/*
 * Connects the container, the feasibility checker and the consumer, then registers them as
 * services. OnInitialize starts the two steps in order: InitializeFeatureElements builds, and
 * InstallServices publishes what was built. A subclass can override the building to supply its own
 * items or notifier, while the installing stays the same. The wallet's services must already be
 * registered, because Build looks them up.
 */
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;

namespace Kessik.Client.Match.Items;

/// <summary>Builds the match items once the wallet they are paid from is there, and offers them as services.</summary>
public class MatchItemFeatureInitializer : Component, WalletFeatureInitializingListener
{
    /// <summary>
    /// This field and the two below are set while the elements are built, so nothing may read them
    /// earlier.
    /// </summary>
    protected MatchItemContainer _matchItemContainer = null!;
    protected MatchItemConsumeFeasibilityChecker _matchItemConsumeFeasibilityChecker = null!;
    protected MatchItemConsumer _matchItemConsumer = null!;

    public virtual void OnInitialize() => StartInitializingFeatures();

    public void StartInitializingFeatures()
    {
        InitializeFeatureElements();
        InstallServices();
    }

    protected virtual void InitializeFeatureElements() => Build(new MatchItemConsumerRequestHandlerImplementation());

    protected void Build(MatchItemConsumerRequestHandler notifier)
    {
        // Keeps a container that a subclass has already filled; a new one here would lose its
        // items. On a second run the loaded items stay, while the checker and the consumer are
        // rebuilt around them.
        _matchItemContainer ??= new MatchItemContainer();
        _matchItemConsumeFeasibilityChecker = new MatchItemConsumeFeasibilityChecker(_matchItemContainer);
        // The container is passed twice, as the write port and as the read port, so a use counted
        // through one is seen through the other.
        _matchItemConsumer = new MatchItemConsumer(
            _matchItemContainer, _matchItemContainer, _matchItemConsumeFeasibilityChecker,
            ServiceLocator.Find<WalletWithdrawerService>(), notifier, ServiceLocator.Find<WalletCurrencyRetrieverService>(),
            ServiceLocator.Find<WalletCurrencyAmountCheckerService>());
    }

    // The list's service looks up the initializer's when it is made, so it comes last.
    private void InstallServices()
    {
        new MatchItemConsumerServiceInstaller(_matchItemConsumer).Install();
        new MatchItemConsumeFeasibilityCheckerServiceInstaller(_matchItemConsumeFeasibilityChecker).Install();
        new MatchItemRetrieverServiceInstaller(_matchItemContainer).Install();
        new MatchItemInitializerServiceInstaller(_matchItemContainer).Install();
        new MatchItemDataGetterRequestServiceInstaller().Install();
    }
}

/// <summary>The same feature on a fixed list of items, whose uses are only logged.</summary>
public sealed class MockedMatchItemFeatureInitializer : MatchItemFeatureInitializer
{
    /// <summary>
    /// A name's place in this array becomes the id of its emote and of its coupon: "bomb" gets 0
    /// and "axe" gets 10. Reordering the names therefore changes the ids.
    /// </summary>
    public static readonly string[] MockedEmoteNames =
        ["bomb", "egg", "heart", "butter", "soda", "tomato", "kiss", "shake", "boxing", "slipper", "axe"];

    protected override void InitializeFeatureElements()
    {
        // Made and filled before Build, which then keeps it.
        _matchItemContainer = new MatchItemContainer();
        _matchItemContainer.InitializeMatchItems(
        [
            new ExtraSpeechTimeImplementation(
                1, "speak10", MatchItemType.ExtraSpeechTime, 10, 0, [Coins(50)], 3, new CurrencyImplementation(11, "speak10", 1)),
            .. GenerateMockedEmoteItems(),
        ]);
        Build(new MockedMatchItemConsumerRequestHandlerImplementation());
    }

    /// <summary>
    /// The sequence is lazy, so each pass over it makes new items, with their own state.
    /// </summary>
    public static IEnumerable<ConsumableMatchItem> GenerateMockedEmoteItems() => MockedEmoteNames.Select((name, id) =>
        new EmoteImplementation(id, name, MatchItemType.Emote, 0, [Coins(50)], 0, new CurrencyImplementation(id, name, 1)));

    private static ConsumableMatchItemCost Coins(int price) =>
        new ConsumableMatchItemCostImplementation(new CurrencyImplementation(1, "coin", price), 1);
}
