/*
 * Wraps a panel's node, which UnityPageNavigator casts back to measure and scroll to.
 */
namespace Kessik.Client.Economy.ShopCore.Navigation;

public sealed record UnityViewLayout(Node rectTransform) : ViewLayout;
