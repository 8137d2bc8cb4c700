using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Ports;

namespace Kessik.Client.Economy.Rewards.Receiver.Presenters;

/// <summary>
/// Where on the overlay a destination of the home HUD is: the coin or gem counter's icon, or the player's portrait. The HUD is
/// looked up at every call, so one made after installation is found; a destination it cannot show is unreachable.
/// </summary>
public sealed class MetaHudRewardDestinationResolver : RewardDestinationResolver, ScreenRewardDestinations
{
    public const string AVATAR_HUD_ITEM = "avatar";

    private readonly Func<MetaHud?> hudAccessor;
    private readonly Dictionary<string, string> hudItemNamesByDestination = new(StringComparer.OrdinalIgnoreCase);
    private readonly PopupCanvasRewardRootProvider rootProvider;

    public MetaHudRewardDestinationResolver(
        Func<MetaHud?> hudAccessor, IReadOnlyDictionary<string, string>? hudItemNamesByDestination,
        PopupCanvasRewardRootProvider rootProvider)
    {
        this.hudAccessor = hudAccessor ?? throw new ArgumentNullException(nameof(hudAccessor));
        this.rootProvider = rootProvider ?? throw new ArgumentNullException(nameof(rootProvider));
        foreach (var (id, item) in hudItemNamesByDestination ?? new Dictionary<string, string>())
        {
            if (!string.IsNullOrWhiteSpace(id) && !string.IsNullOrWhiteSpace(item))
                this.hudItemNamesByDestination[id] = item;
        }
    }

    public bool TryResolve(RewardDestinationId destinationId, out RewardDestination destination)
    {
        var found = TryGetWorldPosition(destinationId, out _);
        destination = found ? new RewardDestination(destinationId) : default;
        return found;
    }

    public bool TryGetWorldPosition(RewardDestinationId destinationId, out Vector2 worldPosition)
    {
        worldPosition = Vector2.Zero;
        if (destinationId.Value is null || !hudItemNamesByDestination.TryGetValue(destinationId.Value, out var itemName))
            return false;
        if (Hud(hudAccessor) is not { } hud)
            return false;
        var point = string.Equals(itemName, AVATAR_HUD_ITEM, StringComparison.OrdinalIgnoreCase)
            ? hud.GetPlayerAvatarPosition()
            : hud.GetCoinOrGemPosition(itemName);
        if (Vector2.DistanceSquared(point, Vector2.Zero) < 9.9999994e-11f || !hud.Node.ActiveInTree)
            return false;
        if (rootProvider.Current is not { } overlay || !overlay.Node.IsAlive())
            return false;
        worldPosition = point;
        return true;
    }

    /// <summary>The HUD, or none when it is missing, destroyed or cannot be asked.</summary>
    internal static MetaHud? Hud(Func<MetaHud?> accessor)
    {
        try
        {
            return accessor() is { } hud && hud.Node.IsAlive() ? hud : null;
        }
        catch
        {
            return null;
        }
    }
}
