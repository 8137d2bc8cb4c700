/*
 * Carries a sponsor's link, text and picture as one immutable value.
 */
namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public sealed record LiveOpsSponsorData(string linkUrl, string description, string imageURl);
