/*
 * Runs the rest of the pipeline and turns a bare 404 or 405, or an exception, into an ApiException
 * whose reply becomes the body, as long as the response has not started.
 */
using Kessik.Engine;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta;

/// <summary>Gives every refused or failed request the error body that the client routes by.</summary>
internal static class ErrorMiddleware
{
    public static async Task Invoke(HttpContext context, RequestDelegate next)
    {
        ApiException? refusal;
        try
        {
            await next(context);
            refusal = context.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => ApiException.NotFound(),
                StatusCodes.Status405MethodNotAllowed => new(405, "method_not_allowed", "This path does not take that method."),
                _ => null,
            };
        }
        catch (ApiException error)
        {
            refusal = error;
        }
        catch (BadHttpRequestException error)
        {
            // Keeps the status that the server chose, such as 413 for a body over its limit.
            refusal = new(error.StatusCode, "bad_request", error.Message);
        }
        catch (Exception error) when (HasHungUp(context, error))
        {
            return;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            // The status line is already sent, so no error body can follow; rethrowing leaves the
            // server to end the broken response.
            if (context.Response.HasStarted)
                throw;
            refusal = new(StatusCodes.Status500InternalServerError, "server_error", "A server error occurred.");
        }

        if (refusal is not null && !context.Response.HasStarted)
            await refusal.Reply.WriteTo(context.Response);
    }

    /// <summary>
    /// A cancellation or I/O error counts only once the request is aborted; otherwise it is logged
    /// and answered with 500.
    /// </summary>
    private static bool HasHungUp(HttpContext context, Exception error) =>
        error is Microsoft.AspNetCore.Connections.ConnectionResetException
        || (error is OperationCanceledException or IOException && context.RequestAborted.IsCancellationRequested);
}
