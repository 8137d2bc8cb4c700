/*
 * Counts a component as alive only while its node is; null counts as dead.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

internal static class ComponentLife
{
    public static bool IsAliveComponent([NotNullWhen(true)] this Component? component) => component is not null && component.Node.IsAlive();
}
