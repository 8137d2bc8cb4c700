/*
 * Carries the tickets popup's texts and links as one immutable value.
 */
namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public sealed record TicketsPopupData(string title, string linkUrl, string bannerLinkUrl, string icon, string linkText, string introText, string iconUrl);
