using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Groups;

/// <summary>
/// A group route's refusal. The client toasts its "message", so that is in Persian, and so is "detail", which other
/// screens show.
/// </summary>
internal sealed class GroupRefusal(int status, string code, string message) : Exception(message)
{
    public int Status { get; } = status;

    public string Code { get; } = code;

    public static GroupRefusal NotFound() => new(StatusCodes.Status404NotFound, "group_not_found", "این گروه پیدا نشد.");

    public static GroupRefusal NotMember() => new(StatusCodes.Status403Forbidden, "not_member", "عضو این گروه نیستی.");

    public static GroupRefusal NoRight() =>
        new(StatusCodes.Status403Forbidden, "permission_denied", "برای این کار دسترسی لازم را نداری.");

    public static GroupRefusal Invalid(string message) => new(StatusCodes.Status400BadRequest, "invalid", message);

    public static GroupRefusal Conflict(string code, string message) => new(StatusCodes.Status400BadRequest, code, message);

    /// <summary>
    /// Runs a route, and answers any refusal with a body that has "message" beside "code" and "detail". A request that cannot
    /// be read is refused by <see cref="Call"/> in English; its detail is its message too.
    /// </summary>
    public static object? Guard(Func<object?> route)
    {
        try
        {
            return route();
        }
        catch (GroupRefusal refusal)
        {
            return new Reply(refusal.Status, new JsonObject
            {
                ["code"] = refusal.Code,
                ["detail"] = refusal.Message,
                ["message"] = refusal.Message,
            });
        }
        catch (ApiException refusal)
        {
            var body = JsonSerializer.SerializeToNode(refusal.Reply.Body, WireJson.Options)!.AsObject();
            body["message"] = refusal.Message;
            return refusal.Reply with { Body = body };
        }
    }
}
