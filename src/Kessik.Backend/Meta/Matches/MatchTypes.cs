using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.Matches;

/// <summary>A kind of match with its terms. Costs and prizes are in coins; a winner also gets the entry cost back.</summary>
/// <param name="GodCost">What the game master pays, in a type that has one.</param>
/// <param name="SharedRatio">Into how many shares the entry is split when everyone pays their own.</param>
/// <param name="IsServerRun">The game server runs its matches; otherwise a player's client hosts them over the relay.</param>
/// <param name="IsEventMatch">An event's own match: it is searched for with the event's seed, and the chooser does not offer it.</param>
public sealed record MatchKind(
    int Id, string Name, int EntryCost, int WinCoins, int LoseCoins, int WinCups, int LoseCups, int? GodCost = null,
    int GodMinimumCup = 0, int SharedRatio = 1, bool IsServerRun = false, bool IsEventMatch = false)
{
    /// <summary>What one player pays of a shared entry.</summary>
    public int Share => SharedRatio > 0 ? EntryCost / SharedRatio : 0;
}

/// <summary>A coefficient that multiplies a seat's entry and its coins.</summary>
public sealed record MatchBid(int Id, string Name, int Coefficient);

/// <summary>The catalogue of match types.</summary>
public static class MatchTypes
{
    public static MatchKind Simple { get; } =
        new(1, "simple", EntryCost: 50, WinCoins: 100, LoseCoins: 10, WinCups: 25, LoseCups: 10);

    /// <summary>Clients know it by its id. Its owner pays the whole entry, or each player a twelfth of it.</summary>
    public static MatchKind Friendly { get; } =
        new(2, "Friendly", EntryCost: 240, WinCoins: 0, LoseCoins: 0, WinCups: 0, LoseCups: 0, SharedRatio: 12);

    public static MatchKind WithGod { get; } =
        Simple with { Id = 3, Name = "simple_god", EntryCost = 80, WinCoins = 160, GodCost = 100, GodMinimumCup = 100 };

    /// <summary>The simple match on the game server, on the same terms.</summary>
    public static MatchKind ServerRun { get; } = Simple with { Id = 4, Name = "server_authoritative", IsServerRun = true };

    /// <summary>
    /// The game master's match on the game server, on the same terms: clients show one game master's cost and cups for
    /// both engines.
    /// </summary>
    public static MatchKind ServerRunWithGod { get; } =
        WithGod with { Id = 5, Name = "server_authoritative_god", IsServerRun = true };

    /// <summary>
    /// The event's own match on the game server, on the simple terms: the older event page searches for it with the event's
    /// seed, and it pays into the event as the event's other types do (docs/events.md).
    /// </summary>
    public static MatchKind ServerRunEvent { get; } =
        ServerRun with { Id = 6, Name = "server_authoritative_liveops", IsEventMatch = true };

    /// <summary>
    /// Clients take their general rewards, and the game master's terms, from the last ranked type, so the host-run ones
    /// come last, the simple one at the end.
    /// </summary>
    public static IReadOnlyList<MatchKind> All { get; } = [Friendly, ServerRunEvent, ServerRunWithGod, ServerRun, WithGod, Simple];

    internal static void Map(Routes routes) => routes.SignedIn.Get("/api/match/type/", _ => All.Select(ViewOf).ToArray());

    internal static MatchKindView ViewOf(MatchKind kind) => new(
        kind.Id,
        new Guid(kind.Id, 0, 0, new byte[8]),
        kind.Name,
        IsActive: true,
        MinPlayer: Seats(kind),
        MaxPlayer: Seats(kind),
        MaxCoin: kind.WinCoins,
        MaxCup: kind.WinCups,
        // The catalogue speaks of the cups that a loss costs as a negative amount, as the match history does.
        LoseCup: -kind.LoseCups,
        kind.SharedRatio,
        EntryCost: Coins(kind.EntryCost),
        GodEntryCost: kind.GodCost is { } cost ? Coins(cost) : null,
        kind.GodMinimumCup,
        WinnerPackage: new("winner", [Coins(kind.WinCoins)]),
        LoserPackage: new("loser", [Coins(kind.LoseCoins)]),
        GodRewardPackage: kind.GodCost is null ? null : new("god", [Coins(0)]),
        MatchBids: kind.IsServerRun ? Bids : null,
        BidApplicableCurrencies: kind.IsServerRun ? [new((int)Currency.Coin, nameof(Currency.Coin), IsActive: true)] : null,
        // Only the game server's types are offered by the game-mode chooser; the host-run ones keep the home page's own buttons,
        // and the event's own match its page.
        Background: kind is { IsServerRun: true, IsEventMatch: false } ? ChooserEntry(kind) : null);

    /// <summary>The bids a seat may be taken with; this server offers the plain one only.</summary>
    public static IReadOnlyList<MatchBid> Bids { get; } = [new(1, "plain", 1)];

    private static ChooserMode ChooserEntry(MatchKind kind) => new(
        kind.GodCost is null ? "کلاسیک" : "با ناظر",
        GameModeButtonUrl: "",
        IsActive: true,
        kind.GodCost is null
            ? [Role("بازیکن", "player")]
            : [Role("بازیکن", "player"), Role("ناظر", "god") with { CoinRewardText = "به امتیاز بازیکن‌ها", CurrencyType = "coin" }]);

    private static ChooserRole Role(string name, string code) => new(name, code, "", "", "", "");

    private static int Seats(MatchKind kind) => kind.GodCost is null ? 12 : 13;

    // Here clients look the currency up with its capital letter.
    private static WalletEntry Coins(int amount) => new(new((int)Currency.Coin, nameof(Currency.Coin)), amount);
}

/// <summary>A type of match as the catalogue shows it.</summary>
internal sealed record MatchKindView(
    int Id, Guid Uuid, string Name, bool IsActive, int MinPlayer, int MaxPlayer, int MaxCoin, int MaxCup, int LoseCup,
    int SharedRatio, WalletEntry EntryCost, WalletEntry? GodEntryCost, int GodMinimumCup, MatchPackage WinnerPackage,
    MatchPackage LoserPackage, MatchPackage? GodRewardPackage, IReadOnlyList<MatchBid>? MatchBids,
    BidCurrency[]? BidApplicableCurrencies, ChooserMode? Background);

/// <summary>What a winner, a loser or the game master gets of a match.</summary>
internal sealed record MatchPackage(string Name, WalletEntry[] Items);

/// <summary>A currency that a bid may be paid in.</summary>
internal sealed record BidCurrency(int Id, string Name, bool IsActive);

/// <summary>A server-run type's entry in the game-mode chooser, with the roles that it offers.</summary>
internal sealed record ChooserMode(string Name, string GameModeButtonUrl, bool IsActive, ChooserRole[] Roles);

internal sealed record ChooserRole(
    string Name, string Code, string RoleButtonUrl, string RoleContainerUrl, string CoinRewardText, string CurrencyType);
