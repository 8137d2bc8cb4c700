/*
 * Receives the free-form configuration nested in a JsonConfig record. One class covers several
 * uses, from server address and authority modes to ticket-page texts and pictures, so its fields
 * are nullable and a given answer may fill just some of them. LiveOpsModelAdapter.ConvertConfig
 * turns it into a JsonConfigConfigModel, and a field added here reaches presenters only once it is
 * copied there.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

/// <summary>A type's or a live-ops event's configuration; the chooser reads none of it.</summary>
public sealed class Config
{
    [JsonProperty("key")] public string? Key;
    [JsonProperty("scheme")] public string? Scheme;
    /// <summary>
    /// Nullable so that a missing key stays distinct from an explicit false.
    /// </summary>
    [JsonProperty("is_available")] public bool? IsAvailable;
    [JsonProperty("uid")] public string? Uid;
    [JsonProperty("url")] public string? Url;
    /// <summary>
    /// Kept as text, unlike the numeric version limits of the mode records; a reader that needs a
    /// number must parse it.
    /// </summary>
    [JsonProperty("port")] public string? Port;
    [JsonProperty("active")] public bool? Active;
    [JsonProperty("game_server_mode")] public string? GameServerMode;
    [JsonProperty("both_modes_config")] public BothModesConfig? BothModesConfig;
    [JsonProperty("servers")] public List<string>? Servers;
    [JsonProperty("god_mode")] public GodMode? GodMode;
    [JsonProperty("normal_mode")] public NormalMode? NormalMode;
    [JsonProperty("icon_url")] public string? IconUrl;
    [JsonProperty("currency_url")] public string? CurrencyUrl;
    [JsonProperty("ticket_url")] public string? TicketUrl;
    [JsonProperty("icon_title")] public string? IconTitle;
    /// <summary>
    /// This key is camel case where its neighbours use underscores; the attribute must match what
    /// the server sends.
    /// </summary>
    [JsonProperty("sponsorData")] public SponsorData? SponsorData;
    [JsonProperty("tickets_page_title")] public string? TicketsPageTitle;
    [JsonProperty("ticket_introduction")] public string? TicketIntroduction;
    [JsonProperty("main_page_banner_urls")] public List<string>? MainPageBannerUrls;
    [JsonProperty("introduction_image_url")] public string? IntroductionImageUrl;
    [JsonProperty("tickets_page_banner_url")] public string? TicketsPageBannerUrl;
    [JsonProperty("tickets_page_footer_url")] public string? TicketsPageFooterUrl;
    [JsonProperty("tickets_page_footer_icon")] public string? TicketsPageFooterIcon;
    [JsonProperty("tickets_page_footer_text")] public string? TicketsPageFooterText;
    [JsonProperty("show_tickets_button_label")] public string? ShowTicketsButtonLabel;
    [JsonProperty("tickets_page_icon_url")] public string? TicketsPageIconUrl;
    [JsonProperty("motto")] public string? Motto;
}
