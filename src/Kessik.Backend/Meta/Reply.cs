using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta;

/// <summary>A JSON answer with its status. A route returns one when 200 is not the status it means.</summary>
public sealed record Reply(int Status, object? Body = null)
{
    /// <summary>Success with nothing to say: an empty object.</summary>
    public static Reply Done { get; } = new(StatusCodes.Status200OK, new NoMembers());

    public static Reply NoContent { get; } = new(StatusCodes.Status204NoContent);

    public static Reply Created(object body) => new(StatusCodes.Status201Created, body);

    internal Task WriteTo(HttpResponse response)
    {
        response.StatusCode = Status;
        return Body is null
            ? Task.CompletedTask
            : response.Send("application/json; charset=utf-8", Serialize(Body));
    }

    /// <summary>
    /// As what the body is: written as an object, the serializer would first describe each of its type's ancestors and
    /// interfaces, looking for one that it should be written as, and a route's first answer would wait for that.
    /// </summary>
    internal static byte[] Serialize(object body) => JsonSerializer.SerializeToUtf8Bytes(body, body.GetType(), WireJson.Options);
}

internal static class ResponseExtensions
{
    public static async Task Send(this HttpResponse response, string contentType, byte[] content)
    {
        response.ContentType = contentType;
        response.ContentLength = content.Length;
        await response.Body.WriteAsync(content);
    }
}
