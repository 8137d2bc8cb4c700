using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Screen.Toasts;

/// <summary>
/// A short notice under the header: it fades in over half a second, stays until its time is up, counted from its start, and
/// fades out over half a second; then it says that it has closed and takes itself away. Toasts on screen at once stack
/// downwards, oldest at the top.
/// </summary>
public sealed class ToastSceneView(GamePlayTheme theme = GamePlayTheme.New)
    : NewGameplay.BaseAbstractions.Unity.UnityView, ToastView, ToastStackable
{
    public const float FadeSeconds = 0.5f;

    private const float TopOfStack = 300, RowHeight = 104;

    private Routine? showRoutine;
    private bool hasClosed;

    public event Action? Closed;

    public Node? panel { get; private set; }

    public Label toastText { get; } = new Paragraph() { MaxLines = 3, MinFontSize = TypeScale.Least }.With(t => t.MaxSize = t.MaxSize with { X = 880 });

    public Pane panelImage { get; } = theme == GamePlayTheme.New
        ? new Pane(Coat.Ink, 0.92f, Corner.Round) { GoldEdge = 2 }
        : new Pane(Coat.Panel, 0.96f, Corner.Small);

    public float currentDuration { get; private set; }

    public float Alpha => panel is null ? 0 : panelImage.Opacity;

    public void Show(string message, float duration)
    {
        currentDuration = duration;
        toastText.Text = message;
        Node.Active = true;
        (panelImage.Opacity, toastText.Opacity) = (0, 0);
        panelImage.FadeTo(1, FadeSeconds);
        toastText.FadeTo(1, FadeSeconds);
        showRoutine = After(currentDuration, FadeOut);
    }

    public void SetStackIndex(int index, float spacing)
    {
        var y = -(TopOfStack + index * (RowHeight + spacing));
        if (!Node.Active || index == 0 && Node.AnchoredPosition.Y == 0)
            Node.AnchoredPosition = new(0, y);
        else
            Node.MoveYTo(y, FadeSeconds).Eased(Ease.OutQuad);
    }

    /// <summary>Takes the toast off the screen at once; it counts as closed, so that the next waiting toast takes its place.</summary>
    public void ResetView()
    {
        showRoutine?.Stop();
        panelImage.KillTweens();
        toastText.KillTweens();
        (panelImage.Opacity, toastText.Opacity) = (0, 0);
        Node.Active = false;
        Close();
    }

    protected override Node Layout()
    {
        panel = new Stack { panelImage.Fill().Floating(), toastText }.Padded(Gap.Huge, Gap.Medium).With(p => p.MinSize = new(0, Extent.Touch));
        return new Node { panel.At(Anchor.Center) }.At(Anchor.Top).Sized(1080, RowHeight);
    }

    private void FadeOut()
    {
        panelImage.FadeTo(0, FadeSeconds);
        toastText.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            Close();
            Node.Destroy();
        });
    }

    private void Close()
    {
        if (hasClosed)
            return;
        hasClosed = true;
        Closed?.Invoke();
    }
}

public sealed class ToastSceneViewConfig : UnityViewConfig, ToastViewConfig, EngineViewConfig;

[OnTableLayer(typeof(ToastLayer))]
public sealed class ToastSceneViewFactory : Component, ToastViewFactory
{
    public Node? toastParent { get; set; }

    public ToastView CreateToastView(ViewConfig config) =>
        (ToastView)((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(toastParent ?? Node.Parent);
}
