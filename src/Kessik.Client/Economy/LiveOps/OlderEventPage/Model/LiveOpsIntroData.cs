/*
 * Carries an event's introduction as one immutable value, compared by content.
 */
namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

public sealed record LiveOpsIntroData(string bannerLink, string description);
