using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta;

/// <summary>Refuses a request: thrown from a route, it becomes the error body <c>{code, detail, messages}</c>.</summary>
public sealed class ApiException : Exception
{
    public ApiException(int status, string code, string detail, params object[] messages) : base(detail) =>
        Reply = new(status, new ErrorBody(code, detail, messages));

    private ApiException(Reply reply, string detail) : base(detail) => Reply = reply;

    public Reply Reply { get; }

    /// <summary>
    /// A refusal that says why in a "message" the player reads, as the group routes answer; without a code, the body has
    /// none, which is how the client tells some refusals apart.
    /// </summary>
    public static ApiException Telling(int status, string? code, string message) => new(
        new(status, code is null ? new MessageBody(message, message) : new CodedMessageBody(code, message, message)), message);

    public static ApiException Invalid(string detail) => new(StatusCodes.Status400BadRequest, "invalid", detail);

    public static ApiException Forbidden(string detail = "You do not have permission to perform this action.") =>
        new(StatusCodes.Status403Forbidden, "permission_denied", detail);

    public static ApiException NotFound(string detail = "Not found.") => new(StatusCodes.Status404NotFound, "not_found", detail);

    internal sealed record ErrorBody(string Code, string Detail, object[] Messages);

    internal sealed record MessageBody(string Detail, string Message);

    internal sealed record CodedMessageBody(string Code, string Detail, string Message);
}
