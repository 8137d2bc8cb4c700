using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

/// <summary>The root of one seat, centred on its anchor; every widget of the seat is made under it.</summary>
public sealed class PlayerInfoParentUnityView : UnityView, PlayerInfoParentView
{
    /// <summary>The room of a seat: the face, the name plate below it and the marks around them.</summary>
    public static readonly Vector2 Side = new(230, 230);

    public async Task PlayScaleUpAnimation()
    {
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
        await Node.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    public async Task PlayScaleDownAnimation()
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
        await Node.ScaleTo(0, 1f).Eased(Ease.OutBack);
    }

    /// <exception cref="NotSupportedException">A seat root is never reset.</exception>
    public void ResetView() => throw new NotSupportedException("A seat root has no state to reset.");

    protected override Node Layout() => new Node().Sized(Side.X, Side.Y).At(Anchor.Center);
}
