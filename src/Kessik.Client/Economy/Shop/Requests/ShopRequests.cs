using Kessik.Client.Net;
namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>A request as a requester's result: what the answer makes, or a failed result for any failure.</summary>
public static class ShopRequests
{
    public static Task<ShopRequesterResult> AskResult<TAnswer>(this NetworkRequest<TAnswer> request, Func<TAnswer, ShopRequesterResult> read) =>
        request.Ask(read, _ => new ShopRequesterResultImplementation(false));
}
