namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>The idle motion of what waits to be chosen or filled: a slow rock from side to side.</summary>
internal static class SwayTween
{
    public const float Degrees = 3, Seconds = 0.5f;

    public static Tween Start(Node node, float delay)
    {
        node.Rotation = -Degrees;
        return node.RotateTo(Degrees, Seconds).Eased(Ease.InOutSine).Yoyo().Delayed(delay).InRealTime();
    }
}
