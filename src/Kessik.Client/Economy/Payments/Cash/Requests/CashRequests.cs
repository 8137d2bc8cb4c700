using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Payments;

/// <summary>Opens an order for a package; the package is all it says, and the server prices it.</summary>
public sealed class OpenPaymentOrderRequest(int packageId, string attemptKey) : GeneralPurposeMainServerRequest<PaymentOrderAnswer>
{
    protected override string GetLink() => "/api/payment/order/";

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void AddParametersToJsonObject(JsonObject body) => body.Add("shop_package", packageId);

    protected override void AddHeaderOrParameterToRequestBuilder() => requestBuilder.AddHeader(PurchaseAttempt.Header, attemptKey);

    protected override void ManageSucceedResponse(JsonNode? response) => OnSucceed(new(PaymentOrder.Read(response)));
}

public sealed class PaymentOrderAnswer(PaymentOrder order) : IData
{
    public PaymentOrder Order { get; } = order;
}

/// <summary>The test gateway's pay button: the order is marked paid and its receipt comes back. No money moves.</summary>
public sealed class PayPaymentOrderRequest(string orderId) : PlainRequest<PaymentReceiptAnswer>(
    HTTPRequestType.POST, $"/api/payment/gateway/{Uri.EscapeDataString(orderId)}/pay/", answer => new(answer));

public sealed class PaymentReceiptAnswer : IData
{
    public PaymentReceiptAnswer(JsonNode? answer)
    {
        Receipt = answer is JsonObject ? answer.GetString("receipt") ?? "" : "";
        if (Receipt.Length == 0)
            throw new FormatException("The gateway's answer holds no receipt.");
    }

    public string Receipt { get; }
}

/// <summary>Reads one of the player's orders: its status, and its receipt once it is paid and not yet verified.</summary>
public sealed class ReadPaymentOrderRequest(string orderId) : PlainRequest<PaymentOrderState>(
    HTTPRequestType.GET, $"/api/payment/order/{Uri.EscapeDataString(orderId)}/", answer => new(answer));

public sealed class PaymentOrderState(JsonNode? answer) : IData
{
    public string Status { get; } = answer is JsonObject ? answer.GetString("status") ?? "" : "";

    /// <summary>Empty unless the order is paid and waits for its verify.</summary>
    public string Receipt { get; } = answer is JsonObject ? answer.GetString("receipt") ?? "" : "";
}

/// <summary>The test gateway's cancel button.</summary>
public sealed class CancelPaymentOrderRequest(string orderId)
    : PlainRequest(HTTPRequestType.POST, $"/api/payment/gateway/{Uri.EscapeDataString(orderId)}/cancel/");

/// <summary>Has the server check a receipt and grant its package, once. A repeat of the same attempt sends the same key.</summary>
public sealed class VerifyPaymentRequest(string route, string receipt, string attemptKey) : GeneralPurposeMainServerRequest<PurchaseAnswer>
{
    protected override string GetLink() => route;

    protected override HTTPRequestType GetRequestType() => HTTPRequestType.POST;

    protected override void AddParametersToJsonObject(JsonObject body) => body.Add("receipt", receipt);

    protected override void AddHeaderOrParameterToRequestBuilder() => requestBuilder.AddHeader(PurchaseAttempt.Header, attemptKey);

    protected override void ManageSucceedResponse(JsonNode? response) => OnSucceed(new PurchaseAnswer(response));
}
