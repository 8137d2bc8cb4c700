using Kessik.Client.Net;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Newtonsoft.Json;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>
/// One clan request as a task that never throws. A failure carries the failure result its code maps to, and one that
/// maps to none says "خطا در ارتباط با سرور", so that the player is always told something.
/// </summary>
internal static class ClanCall
{
    /// <summary>An action: success with what <paramref name="read"/> makes of the answer, or a failure result.</summary>
    /// <param name="codes">For each code of a failure body the failure it means; the handler gets the "detail".</param>
    /// <param name="readBody">Reads a field-validation body; a result it gives replaces any mapping.</param>
    public static Task<RequesterResult> Act<TAnswer>(
        ClanRequest<TAnswer> request, Func<TAnswer, RequesterResult> read,
        IReadOnlyDictionary<string, Func<string, ClanActionFailureResult?>>? codes = null,
        Func<string, ClanActionFailureResult?>? readBody = null) where TAnswer : IData
    {
        ClanActionFailureResult failure = new RequesterFailureError(RequesterFailureError.ConnectionFailureText);
        foreach (var (code, meaning) in codes ?? new Dictionary<string, Func<string, ClanActionFailureResult?>>())
            request.AddSpecificError(code, detail => failure = meaning(detail ?? "") ?? failure);
        return request.Ask(
            answer => Guarded(() => read(answer), Failed(failure)),
            body =>
            {
                if (readBody?.Invoke(body) is { } field)
                    failure = field;
                return Failed(failure);
            });
    }

    /// <summary>An action whose success carries nothing.</summary>
    public static Task<RequesterResult> Act<TAnswer>(
        ClanRequest<TAnswer> request, IReadOnlyDictionary<string, Func<string, ClanActionFailureResult?>>? codes = null)
        where TAnswer : IData => Act(request, _ => new RequesterResultImplementation(true), codes);

    /// <summary>A read: success with the data, or a failure without a failure result, also for an answer that cannot be used.</summary>
    public static Task<RequesterResult> Read<TAnswer>(ClanRequest<TAnswer> request, Func<TAnswer, RequesterResult> read)
        where TAnswer : IData => request.Ask(
            answer => Guarded(() => read(answer), new RequesterResultImplementation(false)),
            _ => new RequesterResultImplementation(false));

    public static RequesterResult Failed(ClanActionFailureResult failure) =>
        new RequesterResultImplementation<ClanActionFailureResult>(false, failure);

    /// <summary>The first message of a field-validation body, or none for any other body.</summary>
    public static string? FirstFieldMessage<TBody>(string body, Func<TBody, List<string>?> field)
    {
        try
        {
            return JsonConvert.DeserializeObject<TBody>(body) is { } read && field(read) is [var first, ..] ? first : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static RequesterResult Guarded(Func<RequesterResult> read, RequesterResult fallback)
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            Log.Warning($"[ClanRequesters]: An answer could not be used: {error.Message}");
            return fallback;
        }
    }
}
