using System.Globalization;
using Kessik.Client.Net;
using Kessik.Client.Social.Supporters.Model;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.Requests;

// The supporters' routes on the meta server, one request class each. Ids go into a path only as decimal integers, and a
// reaction's slug as one escaped segment, so that nothing a record or a player wrote can reach another route.

/// <summary>A supporters' route: its verb, path and body, and how its answer is read.</summary>
public abstract class SupporterRequest<T>(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body = null)
    : PlainRequest<T>(verb, link, read, body) where T : IData
{
    protected static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>An id that arrives as text, as it stands when it is a decimal integer.</summary>
    /// <exception cref="ArgumentException">It is anything else; nothing is sent.</exception>
    protected static string Decimal(string? id) => SupporterIds.IsDecimal(id)
        ? id!
        : throw new ArgumentException($"'{id}' is not the id of a support.", nameof(id));

    protected static string Segment(string text) => string.IsNullOrEmpty(text)
        ? throw new ArgumentException("A path segment may not be empty.", nameof(text))
        : Uri.EscapeDataString(text);
}

/// <summary>The ids of supports as they travel in text.</summary>
public static class SupporterIds
{
    /// <summary>Whether the text is a decimal integer of an int's range, in ASCII digits with no sign or blank.</summary>
    public static bool IsDecimal(string? text) =>
        text is { Length: > 0 and < 11 } && text.All(char.IsAsciiDigit)
        && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);
}

/// <summary>An answer whose body is not read.</summary>
public abstract class SupporterEmptyResponse : IData;

public sealed class SupportsDataGetterRequest(int pageNumber, int tierFilterLevel) : SupporterRequest<SupportDataGetterResponse>(
    GET, string.Format(CultureInfo.InvariantCulture, "/api/advance_supporter/?page={0}&&tier_gte={1}", pageNumber, tierFilterLevel), answer => new(answer));

public sealed class SupportDataGetterResponse(JsonNode? answer) : IData
{
    public SupportDtos SupportDtos { get; } = answer.ReadAs<SupportDtos>();
}

public sealed class SpecificSupportDataGetterRequest(string supportId) : SupporterRequest<SpecificSupportDataGetterResponse>(
    GET, "/api/advance_supporter/" + Decimal(supportId) + "/", answer => new(answer));

public sealed class SpecificSupportDataGetterResponse(JsonNode? answer) : IData
{
    public SupportBannerDto SupportBannerDto { get; } = answer.ReadAs<SupportBannerDto>();
}

public sealed class SupportTypeListGetterRequest()
    : SupporterRequest<SupportTypesGetterResponse>(GET, "/api/advance_supporter/types/", answer => new(answer));

public sealed class SupportTypesGetterResponse(JsonNode? answer) : IData
{
    public List<SupportTypeDto> SupportTypes { get; } = [.. answer.ReadAs<List<SupportTypeDto?>>().OfType<SupportTypeDto>()];
}

public sealed class MentionTypeListGetterRequest()
    : SupporterRequest<MentionTypeListGetterResponse>(GET, "/api/advance_supporter/mention_types/", answer => new(answer));

public sealed class MentionTypeListGetterResponse(JsonNode? answer) : IData
{
    public List<MentionRelationDto> MentionTypes { get; } =
        [.. answer.ReadAs<List<MentionRelationDto?>>().OfType<MentionRelationDto>()];
}

public sealed class ReactionsListGetterRequest()
    : SupporterRequest<ReactionsListGetterResponse>(GET, "/api/advance_supporter/reactions/", answer => new(answer));

public sealed class ReactionsListGetterResponse(JsonNode? answer) : IData
{
    public List<ReactionDto> Reactions { get; } = [.. answer.ReadAs<List<ReactionDto?>>().OfType<ReactionDto>()];
}

/// <summary>The configuration, at a path without a closing slash.</summary>
public sealed class AdvanceSupporterConfigurationGetterRequest()
    : SupporterRequest<AdvanceSupporterConfigurationGetterResponse>(GET, "/api/advance_supporter/config", answer => new(answer));

public sealed class AdvanceSupporterConfigurationGetterResponse(JsonNode? answer) : IData
{
    public SupportConfigRootDto data { get; } = answer.ReadAs<SupportConfigRootDto>();
}

/// <param name="query">Empty for every unused package, or a query of reasons as "?reason=honorary&amp;reason=reward".</param>
public sealed class UnusedSupportBannersGetterRequest(string query = "")
    : SupporterRequest<UnusedSupportBannersGetterResponse>(GET, "/api/advance_supporter/unused/" + Query(query), answer => new(answer))
{
    /// <summary>The query of the packages that were given rather than bought.</summary>
    public const string GivenQuery = "?reason=honorary&reason=reward";

    private static string Query(string query) => query is "" or GivenQuery
        ? query
        : throw new ArgumentException($"'{query}' is not a query of unused supports.", nameof(query));
}

public sealed class UnusedSupportBannersGetterResponse(JsonNode? answer) : IData
{
    public SupportDtos SupportUsageRootDto { get; } = answer.ReadAs<SupportDtos>();
}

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

public sealed class CancelSupportRequest(string supportId)
    : SupporterRequest<CancelSupportResponse>(POST, "/api/advance_supporter/unused/" + Decimal(supportId) + "/cancel_supporter/", _ => new());

public sealed class CancelSupportResponse : SupporterEmptyResponse;

public sealed class ReactOnSupportBannerRequest(int supportBannerId, string reactionSlug) : SupporterRequest<ReactOnSupportBannerResponse>(
    POST, string.Format(CultureInfo.InvariantCulture, "/api/advance_supporter/{0}/react/{1}/", Decimal(supportBannerId), Segment(reactionSlug)), _ => new());

public sealed class ReactOnSupportBannerResponse : SupporterEmptyResponse;

public sealed class RemoveReactionFromSupportBannerRequest(int supportBannerId) : SupporterRequest<RemoveReactionFromSupportBannerResponse>(
    POST, string.Format(CultureInfo.InvariantCulture, "/api/advance_supporter/{0}/remove_reaction/", Decimal(supportBannerId)), _ => new());

public sealed class RemoveReactionFromSupportBannerResponse : SupporterEmptyResponse;

/// <summary>A player's report of a banner, kept for the moderators.</summary>
public sealed class ReportSupportBannerRequest(int supportBannerId)
    : SupporterRequest<ReportSupportBannerResponse>(POST, "/api/advance_supporter/" + Decimal(supportBannerId) + "/report/", _ => new());

public sealed class ReportSupportBannerResponse : SupporterEmptyResponse;
