/*
 * Asks the server for its time with a GET that sends no token, and keeps the answer's "time" field
 * as a long.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.App.Startup;

public sealed class GetServerTimeRequest() : PlainRequest<GetServerTimeResponseData>(
    HTTPRequestType.GET, "/api/common/configuration/time", answer => new(answer.GetLong("time")), sendsToken: false);

public sealed class GetServerTimeResponseData(long serverTime) : IData
{
    /// <summary>Unix seconds.</summary>
    public long GetServerTime() => serverTime;
}
