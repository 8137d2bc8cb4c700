using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Services;

// The analytics find an event's handlers by its full name, so each event keeps the namespace it is configured under.

namespace Kessik.Client.Social.Supporters.Analytics.SubmitedSupporterType;

/// <summary>
/// Sends nothing, and logs why, when the slug names no support type, or one without a tier, or the support types never came
/// from the server.
/// </summary>
public sealed class SupportSubmissionWithSpecificTypeEventUnityEventSender : SupportSubmissionWithSpecificTypeEventSender
{
    public const string NoTypes = "the supporters' types could not be had from the server";

    public void SendEvent(string? supportTypeSlug)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(supportTypeSlug);
            var stripped = Text.RemoveWhiteSpacesFromText(supportTypeSlug);
            var types = ServiceLocator.Find<SupportBaseDataContainerService>().GetSupportTypes()
                ?? throw new InvalidOperationException(NoTypes);
            var supportType = types.FirstOrDefault(type => type.Slug == supportTypeSlug)
                ?? throw new KeyNotFoundException($"No support type is named '{supportTypeSlug}'.");
            var tier = supportType.Tier ?? throw new KeyNotFoundException($"The support type '{supportTypeSlug}' has no tier.");
            Text.Send(new SupportSubmissionWithSpecificTypeEvent(stripped, tier), this);
        }
        catch (Exception failure)
        {
            Log.Error($"[Supporters] The submitted support type was not reported: {failure.Message}");
        }
    }
}
