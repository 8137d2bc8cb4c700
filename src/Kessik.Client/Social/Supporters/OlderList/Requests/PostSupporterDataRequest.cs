using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>Writes a panel with a package; the texts are copied from the row now, each sent only when it is not empty.</summary>
public sealed class PostSupporterDataRequest(int packageId, SupporterRowData? supporterRowData, bool visible) : OlderSupporterRequest<PostSupporterDataResponseData>(
    POST, $"/api/supporter/{Decimal(packageId)}/use/", answer => new(SupporterRows.Single(answer)), Body(supporterRowData, visible), loading: false)
{
    public static JsonObject Body(SupporterRowData? row, bool visible)
    {
        var body = new JsonObject();
        foreach (var (key, value) in new[] { ("message", row?.motto), ("telegram_link", row?.telegramId), ("instagram_link", row?.instagramId), ("rubika_link", row?.rubikaId) })
        {
            if (!string.IsNullOrEmpty(value))
                body[key] = value;
        }

        body["visible"] = visible;
        return body;
    }
}
