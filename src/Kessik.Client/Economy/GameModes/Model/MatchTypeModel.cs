/*
 * Gives presenters one match type, as LiveOpsModelAdapter.ConvertMatchType builds it from a
 * MatchType record. Numbers and flags are plain copies, so a key missing from the answer reads as
 * 0 or false. Nested parts are null when their record was null.
 */
namespace Kessik.Client.Economy.GameModes;

public sealed class MatchTypeModel
{
    public int Id { get; init; }
    public string? Uuid { get; init; }
    /// <summary>
    /// Copied without filtering: inactive types also reach the model, so a reader that wants active
    /// ones must check this.
    /// </summary>
    public bool IsActive { get; init; }
    public string? Name { get; init; }
    public int MaxPlayer { get; init; }
    public int MinPlayer { get; init; }
    public int MinXp { get; init; }
    public int Xp { get; init; }
    public int MaxCoin { get; init; }
    public int MaxCup { get; init; }
    public int GodMinimumCup { get; init; }
    public double SharedRatio { get; init; }
    public bool EventSpecific { get; init; }
    public string? MatchmakingQuery { get; init; }
    public string? DcReliefTime { get; init; }
    public string? JoinBlockDuration { get; init; }
    public EntryCostModel? EntryCost { get; init; }
    public EntryCostModel? GodEntryCost { get; init; }
    public PackageModel? WinnerPackage { get; init; }
    public PackageModel? LoserPackage { get; init; }
    public PackageModel? GodRewardPackage { get; init; }
    /// <summary>
    /// Null when the record had no list, empty when the list was empty or held nothing but nulls.
    /// </summary>
    public List<MatchBidModel>? MatchBids { get; init; }
    public List<BidApplicableCurrencyModel>? BidApplicableCurrencies { get; init; }
    public List<JsonConfigModel>? JsonConfigs { get; init; }
    public MatchTypeConfigModel? Config { get; init; }
}
