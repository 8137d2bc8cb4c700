using System.Text;
using Kessik.Client.Net.Transport;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Clients;

public interface IHttpRequest
{
    HttpRequestMessage CreateRequestMessage(string baseURI);
}

public interface IHttpRequestBody;

/// <summary>A request for the <see cref="HttpRequestHandler"/>. The path is appended to the base URI as it is.</summary>
public class HttpRequest(string path, HttpMethod method, object? body) : IHttpRequest
{
    public string Path { get; } = path;

    public HttpMethod Method { get; } = method;

    /// <summary>Sent as JSON, except with GET.</summary>
    public object? Body { get; } = body;

    public OrderedDictionary<string, string> Headers { get; } = [];

    public HttpRequestMessage CreateRequestMessage(string baseURI)
    {
        var message = new HttpRequestMessage(Method, baseURI + Path);
        if (Body is not null && Method != HttpMethod.Get)
            message.Content = new StringContent(JsonConvert.SerializeObject(Body), Encoding.UTF8, "application/json");
        foreach (var (name, value) in Headers)
            RestRequest.SetHeader(message, name, value);
        return message;
    }
}
