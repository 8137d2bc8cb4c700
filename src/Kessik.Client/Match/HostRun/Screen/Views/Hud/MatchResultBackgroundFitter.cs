using Kessik.Client.Ui.Presentation;

namespace Kessik.Client.Match.HostRun.Screen.Views.Hud;

/// <summary>Scales the result's background up on windows wider than 9:16, so that it still covers them.</summary>
public sealed class MatchResultBackgroundFitter : BasePresenter
{
    protected override void OnEnable()
    {
        var scale = PresenterUtility.CalcPresenterScale(0, -313);
        Node.Scale = PresenterUtility.GetAspectDetails().aspectPercent > 0 ? scale.transformScale : Vector2.One;
    }
}
