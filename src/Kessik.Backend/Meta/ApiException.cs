using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta;

/// <summary>Refuses a request: thrown from a route, it becomes the error body <c>{code, detail, messages}</c>.</summary>
public sealed class ApiException(int status, string code, string detail, params object[] messages) : Exception(detail)
{
    public Reply Reply { get; } = new(status, new ErrorBody(code, detail, messages));

    public static ApiException Invalid(string detail) => new(StatusCodes.Status400BadRequest, "invalid", detail);

    public static ApiException Forbidden(string detail = "You do not have permission to perform this action.") =>
        new(StatusCodes.Status403Forbidden, "permission_denied", detail);

    public static ApiException NotFound(string detail = "Not found.") => new(StatusCodes.Status404NotFound, "not_found", detail);

    private sealed record ErrorBody(string Code, string Detail, object[] Messages);
}
