using Kessik.Backend.Meta.Accounts;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Kessik.Backend.Meta;

/// <summary>Answers a call with the object to send as JSON, or with a <see cref="Reply"/>. Null is "not found".</summary>
public delegate object? RouteHandler(Call call);

/// <summary>
/// Where features map their routes, one line each:
/// <c>routes.Get("/api/inbox/{id}/", call => inbox.Find(call.Route&lt;long&gt;("id")))</c>.
/// </summary>
public sealed class Routes(
    IEndpointRouteBuilder endpoints, Tokens tokens, bool needsToken = false, int order = 0, bool bodiless = false)
{
    /// <summary>For JSON routes that refuse a call without a valid access token, and get <see cref="Call.Player"/>.</summary>
    public Routes SignedIn => new(endpoints, tokens, needsToken: true, order, bodiless);

    /// <summary>For routes that take the place of a feature's own, as a test's do.</summary>
    public Routes Overriding => new(endpoints, tokens, needsToken, order - 1, bodiless);

    /// <summary>
    /// For routes that take all they act on from their path and read no body: one that is not an object is refused before
    /// the route runs, as a malformed body of any other route is.
    /// </summary>
    public Routes Bodiless => new(endpoints, tokens, needsToken, order, bodiless: true);

    /// <summary>Every route so far, as "GET /api/inbox/{id}/".</summary>
    public IEnumerable<string> Mapped =>
        from endpoint in endpoints.DataSources.SelectMany(source => source.Endpoints).OfType<RouteEndpoint>()
        from method in endpoint.Metadata.GetRequiredMetadata<IHttpMethodMetadata>().HttpMethods
        select $"{method} {endpoint.RoutePattern.RawText}";

    public void Get(string pattern, RouteHandler handler) => Json(HttpMethods.Get, pattern, handler);

    public void Post(string pattern, RouteHandler handler) => Json(HttpMethods.Post, pattern, handler);

    public void Put(string pattern, RouteHandler handler) => Json(HttpMethods.Put, pattern, handler);

    public void Patch(string pattern, RouteHandler handler) => Json(HttpMethods.Patch, pattern, handler);

    public void Delete(string pattern, RouteHandler handler) => Json(HttpMethods.Delete, pattern, handler);

    /// <summary>A route that speaks something other than JSON, or waits: files and WebSockets.</summary>
    public void Raw(string method, string pattern, RequestDelegate handler) =>
        endpoints.MapMethods(pattern, [method], handler).WithOrder(order);

    // Plain request delegates, because the framework's parameter binding compiles code for every route at start-up.
    private void Json(string method, string pattern, RouteHandler handler) => Raw(method, pattern, async context =>
    {
        var call = await Call.Read(context.Request);
        if (needsToken)
            call.Player = tokens.Authenticate(call.BearerToken);
        if (bodiless)
            call.NoBody();
        var answer = handler(call) ?? throw ApiException.NotFound();
        await (answer as Reply ?? new Reply(StatusCodes.Status200OK, answer)).WriteTo(context.Response);
    });
}
