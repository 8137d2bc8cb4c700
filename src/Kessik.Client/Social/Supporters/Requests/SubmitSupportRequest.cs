using Kessik.Client.Social.Supporters.Model;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>Writes a banner with an unused package; only the links, reply and mention that are set are sent.</summary>
public sealed class SubmitSupportRequest(SubmitSupporterDto dto) : SupporterRequest<SubmitSupportResponse>(
    POST, "/api/advance_supporter/unused/" + Decimal(dto.SupportId) + "/submit_supporter/", answer => new(answer), Body(dto))
{
    /// <summary>The body, keys in their order; "visible" is always true.</summary>
    public static JsonObject Body(SubmitSupporterDto dto)
    {
        var body = new JsonObject { ["message"] = dto.Message, ["visible"] = true };
        foreach (var (key, value) in new[] { ("instagram_link", dto.InstagramLink), ("telegram_link", dto.TelegramLink), ("rubika_link", dto.RubikaLink) })
        {
            if (IsSet(value))
                body[key] = value;
        }

        if (IsSet(dto.ReplyTo))
            body["reply_to"] = Decimal(dto.ReplyTo.Trim());
        if (IsSet(dto.MentionType) && IsSet(dto.MentionedUser))
        {
            body["mention_type"] = dto.MentionType;
            // The mentioned player's public code as typed, which the server looks up.
            body["mentioned_user"] = dto.MentionedUser;
        }

        return body;
    }

    private static bool IsSet(string? text) => !string.IsNullOrWhiteSpace(text);
}
