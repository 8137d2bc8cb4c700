using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.Payments;

/// <summary>An order for a package sold for money, at the price that the server set when it opened the order.</summary>
public sealed record PaymentOrder(string OrderId, int PackageId, string Title, int Amount, string Currency, string Status)
{
    public static PaymentOrder Read(JsonNode? answer)
    {
        if (answer is not JsonObject || !answer.ContainsKey("order_id"))
            throw new FormatException("The order's answer holds no order.");
        return new(
            answer.GetString("order_id") ?? "", answer.GetInt("shop_package"), answer.GetString("title") ?? "",
            answer.GetInt("amount"), answer.GetString("currency") ?? "", answer.GetString("status") ?? "");
    }
}
