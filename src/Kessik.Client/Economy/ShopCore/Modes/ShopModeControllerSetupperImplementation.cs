using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Requests;

namespace Kessik.Client.Economy.ShopCore.Modes;

/// <summary>Hands each controller the requester of its role from a mode's map; a role the map lacks leaves it as it was.</summary>
public sealed class ShopModeControllerSetupperImplementation
{
    public void Setup(IReadOnlyDictionary<Type, ShopRequester> requesters, IEnumerable<object> controllers)
    {
        foreach (var controller in controllers)
        {
            if (controller is not ShopRequesterInjectable injectable)
            {
                Log.Error($"SetRequester(role) not found on {controller.GetType().Name}");
                continue;
            }

            var role = injectable.GetRequesterType();
            if (requesters.TryGetValue(role, out var requester))
                injectable.SetRequester(requester);
        }
    }
}
