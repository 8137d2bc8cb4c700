using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Net.Logging;
using Kessik.Client.Player.Accounts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Net;

/// <summary>
/// The base of the meta server's requests: default headers, the bearer token, and failures routed by their code.
/// </summary>
public abstract class GeneralPurposeMainServerRequest<T> : MainServerRequest<T>, ResendableRequest, CodedRefusals where T : IData
{
    /// <summary>Stands for the server connection's base URL at the moment the request is constructed.</summary>
    public const string DefaultBaseUrl = "NaN";

    private const int MaxResendsInARow = 2;

    // Static in a generic class, so there is one pair for each kind of answer.
    private static GeneralPurposeMainServerRequest<T>? lastRequest;
    private static int lastRequestResendingAttemptCounter;

    private readonly Dictionary<string, Action<string>?> specificError = [];
    private readonly Dictionary<int, Action<string>?> specificCode = [];
    private readonly Dictionary<(long Status, string Code), Action<string>?> specificStatus = [];

    protected GeneralPurposeMainServerRequest(bool shouldIncludeTokenHeader = true, string customBaseURL = DefaultBaseUrl)
    {
        SetURL(customBaseURL == DefaultBaseUrl ? ServiceLocator.Find<ServerConnection>().GetBaseUrl() : customBaseURL);
        SetHeaders(new()
        {
            ["Content-Type"] = "application/json",
            ["time-zone-offset"] = CultureProvider.GetTimeZoneDifferentiation().TotalHours.ToString(CultureInfo.InvariantCulture),
            ["Accept-Language"] = "fa, en",
        });
        if (shouldIncludeTokenHeader)
            SetAccessToken();
    }

    /// <summary>Whether the handlers of <see cref="AddSpecificError"/> run.</summary>
    public bool handleError { get; set; } = true;

    /// <summary>Whether the handlers of <see cref="AddSpecificStatus"/> run.</summary>
    public bool handleStatus { get; set; } = true;

    /// <summary>
    /// False for the requests that themselves renew the player's tokens: <see cref="ResendLastRequest"/> skips them.
    /// </summary>
    protected virtual bool IsCached => true;

    private static string? StoredAccessToken => DataStore.Field<AccessToken>().value;

    /// <summary>
    /// Sends the latest request with this kind of answer again, with the stored token. Every third call in a row is skipped.
    /// </summary>
    public static void ResendLastRequest()
    {
        if (lastRequest is not { } request)
        {
            Log.Info("Last Request was null.");
            return;
        }

        Log.Info($"[GeneralPurposeMainServerRequest]: Resending the last request. ~ {Redaction.Url(request.GetLink())}");
        request.SetBearer(StoredAccessToken);
        request.SetDefaultHeader();
        if (++lastRequestResendingAttemptCounter <= MaxResendsInARow)
            request.SendRequest();
        else
            lastRequestResendingAttemptCounter = 0;
    }

    public void SetAccessToken()
    {
        if (StoredAccessToken is { Length: > 0 } accessToken)
            SetBearer(accessToken);
    }

    public void SetHandleError(bool handleError) => this.handleError = handleError;

    /// <summary>The handler gets the detail of a failure with this code. The failure callback runs as well, after it.</summary>
    public void AddSpecificError(string code, Action<string>? handler) => specificError.Add(code, handler);

    /// <summary>
    /// The handler gets the raw body of a success with this status, after the success callback; a fault in it fails the request.
    /// </summary>
    public void AddSpecificCode(int status, Action<string>? handler) => specificCode.Add(status, handler);

    /// <summary>
    /// The handler gets the detail of a failure with this status and code; an empty code matches a body without one.
    /// </summary>
    public void AddSpecificStatus((long Status, string Code) failure, Action<string>? handler) =>
        specificStatus.Add(failure, handler);

    /// <summary>Sends the very same content and headers again.</summary>
    public void RetryRequest() => SendRequest();

    public void Resend()
    {
        ResendCount++;
        SetAccessToken();
        BuildAndSend();
    }

    public void Fail(string text) => OnFailure(text);

    public void CacheTheRequest()
    {
        if (!IsCached)
            return;
        lastRequest = this;
        Log.Info("[GeneralPurposeMainServerRequest]: Cached the request.");
    }

    protected override void SendRequest()
    {
        CacheTheRequest();
        base.SendRequest();
    }

    /// <summary>
    /// A handler of <see cref="AddSpecificCode"/> reads the raw body itself, so an answer that it cannot read fails the request
    /// as one that the class cannot read does: the failure callback runs, after the success callback that ran before it.
    /// </summary>
    protected override void Succeed(string body, int status)
    {
        lastRequestResendingAttemptCounter = 0;
        if (!TryDeliver(body) || specificCode.GetValueOrDefault(status) is not { } handler)
            return;
        try
        {
            handler(body);
        }
        catch (Exception error)
        {
            Log.Error($"[MainServerRequest]: {GetType().Name} could not read its answer: {error}");
            OnFailure(FailureText.InvalidResponse);
        }
    }

    // Listeners and handlers are guarded: a fault in one of them must not leave the caller without an answer.
    protected override void ManageFailureResponse(string body, long status)
    {
        Log.Warning($"[GeneralPurposeMainServerRequest] FailureResponse:{Redaction.ResponseBody(body)}");
        var error = ErrorBody.Read(body);
        var waitsForNewToken = false;
        switch (error)
        {
            case { Code: "token_not_valid", TokenType: "access" }:
                Log.Guard(() =>
                {
                    Propagate(new AccessTokenExpiredEvent());
                    waitsForNewToken = true;
                });
                break;
            case { Code: "token_not_valid", TokenType: "refresh" } or { Code: "user_not_found" }:
                Log.Guard(Propagate, new RefreshTokenExpiredEvent());
                break;
            case { Code: not "token_not_valid" } when handleError:
                Log.Guard(specificError.GetValueOrDefault(error.Code), error.Detail);
                break;
        }

        if (handleStatus)
            Log.Guard(specificStatus.GetValueOrDefault((status, error.Code)), error.Detail);
        if (!waitsForNewToken)
            OnFailure(body);
    }

    private void SetBearer(string? accessToken) => SetToken(new() { [Authorization] = $"Bearer {accessToken}" });

    private void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
