using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>The banner created; none when its record could not be read, which still counts as a success.</summary>
public sealed class SubmitSupportResponse : IData
{
    public SubmitSupportResponse(JsonNode? answer)
    {
        try
        {
            SubmitSupportResponseDto = answer.ReadAs<SupportBannerDto>();
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or FormatException or InvalidCastException)
        {
            Log.Error($"[SubmitSupportResponse]: the banner's record could not be read: {error.Message}");
        }
    }

    public SupportBannerDto? SubmitSupportResponseDto { get; }
}
