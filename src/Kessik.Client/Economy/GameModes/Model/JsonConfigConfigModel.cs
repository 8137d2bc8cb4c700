/*
 * Holds the inner configuration of a JsonConfigModel, built by LiveOpsModelAdapter.ConvertConfig
 * from a Config record. Its members are nullable, so a key that the server left out reads as null
 * and not as an empty or false value.
 */
namespace Kessik.Client.Economy.GameModes;

public sealed class JsonConfigConfigModel
{
    public string? Key { get; init; }
    public string? Scheme { get; init; }
    /// <summary>
    /// Three states: null means that the record held no value, which a plain false test would not
    /// tell apart from a refusal.
    /// </summary>
    public bool? IsAvailable { get; init; }
    public string? Uid { get; init; }
    public string? Url { get; init; }
    public string? Port { get; init; }
    public bool? Active { get; init; }
    public string? GameServerMode { get; init; }
    public BothModesConfigModel? BothModesConfig { get; init; }
    /// <summary>
    /// The same list instance as the record's, so a change made through either is seen by both.
    /// </summary>
    public List<string>? Servers { get; init; }
    public GodModeModel? GodMode { get; init; }
    public NormalModeModel? NormalMode { get; init; }
    public string? IconUrl { get; init; }
    public string? CurrencyUrl { get; init; }
    public string? TicketUrl { get; init; }
    public string? IconTitle { get; init; }
    public SponsorDataModel? SponsorData { get; init; }
    public string? TicketsPageTitle { get; init; }
    public string? TicketIntroduction { get; init; }
    public List<string>? MainPageBannerUrls { get; init; }
    public string? IntroductionImageUrl { get; init; }
    public string? TicketsPageBannerUrl { get; init; }
    public string? TicketsPageFooterUrl { get; init; }
    public string? TicketsPageFooterIcon { get; init; }
    public string? TicketsPageFooterText { get; init; }
    public string? ShowTicketsButtonLabel { get; init; }
    public string? TicketsPageIconUrl { get; init; }
    public string? Motto { get; init; }
}
