using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Clans;

/// <summary>
/// A clan route's refusal: a body with "code", "detail" and "messages" that the client routes by its code, or a field's
/// messages under the field's name ("name", "tag"), which the client shows.
/// </summary>
internal sealed class ClanRefusal(int status, JsonObject body, string detail) : Exception(detail)
{
    public int Status { get; } = status;

    public JsonObject Body { get; } = body;

    public static ClanRefusal Coded(int status, string code, string detail) =>
        new(status, new() { ["code"] = code, ["detail"] = detail, ["messages"] = new JsonArray() }, detail);

    /// <summary>What a player may not see or touch answers as if it were not there.</summary>
    public static ClanRefusal NotFound(string detail = "پیدا نشد.") => Coded(StatusCodes.Status404NotFound, "not_found", detail);

    public static ClanRefusal NoClan() => Coded(StatusCodes.Status404NotFound, "not_in_clan", "عضو هیچ اتحادی نیستی.");

    /// <summary>An "access_denied" whose detail says why: "not_owner", "clan_is_full" or "in_another_clan".</summary>
    public static ClanRefusal Denied(string why) => Coded(StatusCodes.Status403Forbidden, "access_denied", why);

    public static ClanRefusal NotOwner() => Coded(StatusCodes.Status403Forbidden, "not_owner", "این کار فقط از رهبر اتحاد برمی‌آید.");

    public static ClanRefusal Conflict(string code, string detail) => Coded(StatusCodes.Status409Conflict, code, detail);

    public static ClanRefusal Invalid(string code, string detail) => Coded(StatusCodes.Status400BadRequest, code, detail);

    /// <summary>A field's message, as a form's validation says it.</summary>
    public static ClanRefusal Field(int status, string field, string message) =>
        new(status, new() { [field] = new JsonArray(message) }, message);

    /// <summary>Runs a route, and answers a refusal with its body.</summary>
    public static object? Guard(Func<object?> route)
    {
        try
        {
            return route();
        }
        catch (ClanRefusal refusal)
        {
            return new Reply(refusal.Status, refusal.Body);
        }
    }
}
