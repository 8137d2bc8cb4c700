using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net;

/// <summary>A request without an endpoint of its own: give it content with <c>DumpRequestContentDirectly</c>.</summary>
public sealed class GeneralRequest : GeneralPurposeMainServerRequest<IData>
{
    protected override string GetLink() => "";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.NONE;

    protected override void ManageSucceedResponse(JsonNode? response) => OnSucceed(new GeneralResponse(response));
}

public sealed record GeneralResponse(JsonNode? response) : IData;
