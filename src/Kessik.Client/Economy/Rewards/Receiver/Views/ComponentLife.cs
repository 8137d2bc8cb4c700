namespace Kessik.Client.Economy.Rewards.Receiver.Views;

internal static class ComponentLife
{
    public static bool IsAliveComponent(this Component? component) => component is not null && component.Node.IsAlive();
}
