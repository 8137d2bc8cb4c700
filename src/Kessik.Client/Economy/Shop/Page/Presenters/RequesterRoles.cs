using Kessik.Client.Economy.Shop.Requests;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>Requester roles by the class of the requester, for the controllers that take one.</summary>
internal static class RequesterRoles
{
    public static T Take<T>(ShopRequester requester) where T : class, ShopRequester =>
        requester as T ?? throw new ArgumentException($"A {typeof(T).Name} is needed, not a {requester.GetType().Name}.", nameof(requester));

    /// <summary>The answer's data, or an error that fails the section.</summary>
    public static T Data<T>(ShopRequesterResult result, string what) => result is ShopRequesterResultImplementation<T> { } answer && answer.IsSucceed()
        ? answer.GetResponseData()
        : throw new InvalidOperationException($"The {what} could not be fetched.");
}
