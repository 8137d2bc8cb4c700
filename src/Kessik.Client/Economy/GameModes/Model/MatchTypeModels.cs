/*
 * Defines the immutable pieces that hang below a MatchTypeModel: costs, bids, packages, roles and
 * versioned configurations. LiveOpsModelAdapter creates them by position, so the parameter order
 * is part of the contract. Swapping two neighbours of the same type still compiles but silently
 * exchanges their values.
 */
namespace Kessik.Client.Economy.GameModes;

// The match types as the chooser's presenter reads them: the records' fields, each nested record as its own model.

public sealed record EntryCostModel(CurrencyModel Currency, int Amount);

/// <summary>
/// Config is the parsed JSON value handed over untouched, with no model of its own.
/// </summary>
public sealed record MatchBidModel(int Id, string? Name, int Coefficient, object? Config);

public sealed record BidApplicableCurrencyModel(
    int Id, string? Uuid, bool IsActive, DateTime UpdatedTime, DateTime CreatedTime, string? MonetaryType, int Type, string? Name, int Priority,
    object? Image, object? ImageUrl, object? SecondaryType);

/// <summary>
/// Reaches MatchTypeModel.Config from the record's MatchTypeConfig field; Roles is null when the
/// record had no list.
/// </summary>
public sealed record MatchTypeConfigModel(bool IsActive, string? Name, string? GameModeButtonUrl, List<RoleModel>? Roles);

public sealed record RoleModel(string? Name, string? Code, string? RoleButtonUrl, string? RoleContainerUrl, string? CoinRewardText, string? CurrencyType);

public sealed record JsonConfigModel(
    int Id, string? Uuid, bool IsActive, DateTime UpdatedTime, DateTime CreatedTime, string? Name, JsonConfigConfigModel? Config, int MinClientVersion,
    int MaxClientVersion);

public sealed record BothModesConfigModel(ClientAuthoritativeModel? ClientAuthoritative, ServerAuthoritativeModel? ServerAuthoritative);

public sealed record GodModeModel(string? GameServerMode, ClientAuthoritativeModel? ClientAuthoritative, ServerAuthoritativeModel? ServerAuthoritative);

public sealed record NormalModeModel(string? GameServerMode, ClientAuthoritativeModel? ClientAuthoritative, ServerAuthoritativeModel? ServerAuthoritative);

/// <summary>
/// MaximumVersion comes before MinimumVersion; both are ints, so reversed arguments would go
/// unnoticed by the compiler.
/// </summary>
public sealed record ClientAuthoritativeModel(bool IsActive, string? ButtonText, int MaximumVersion, int MinimumVersion);

public sealed record ServerAuthoritativeModel(bool IsActive, string? ButtonText, int MaximumVersion, int MinimumVersion);

public sealed record SponsorDataModel(string? Url, string? ImageUrl, string? Description);

/// <summary>A reward package of a match type.</summary>
public sealed record PackageModel(int Id, string? Name, int Type, int Priority, int Weight, bool IsClaimable, List<ItemModel>? Items);

/// <summary>
/// CurrencyName and MonetaryType are "" when the item has no currency, and CurrencyModel is then an
/// object with null members, not null itself.
/// </summary>
public sealed record ItemModel(string? Name, int Amount, int Priority, string CurrencyName, string MonetaryType, CurrencyModel CurrencyModel);
