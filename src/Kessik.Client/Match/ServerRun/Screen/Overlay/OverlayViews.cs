using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Screen.Overlay;

/// <summary>
/// What covers the table while the player waits: a spinner and a message over the dimmed table, and under it, when asked,
/// the whole seconds left. The player cannot close it.
/// </summary>
public sealed class LoadingOverlayUnityView() : PopupView(new() { isDarkBackgroundActive = true, darkBackgroundAlpha = 0.85f }),
    LoadingOverlayView
{
    private const float WidestCard = 880;

    private Routine? countdown;

    public Label messageText { get; } = new Paragraph().Hidden();

    public Label timerMessageText { get; } = new Paragraph("", Tone.Primary).Hidden();

    public bool IsShown { get; private set; }

    public void SetMessage(string message) => (messageText.Active, messageText.Text) = (true, message);

    /// <summary>Counts down once a real second; a new countdown replaces the one that runs.</summary>
    public void SetTimerMessage(string message, float duration)
    {
        timerMessageText.Active = true;
        countdown?.Stop();
        countdown = StartRoutine(CountDown(message, (int)MathF.Ceiling(duration)));
    }

    public void ShowLoading()
    {
        IsShown = true;
        OpenPopup();
    }

    public void HideLoading()
    {
        IsShown = false;
        countdown?.Stop();
        ClosePopup();
    }

    public void ResetView() => HideLoading();

    protected override Node Layout() => new Card { new Spinner(Extent.Huge), messageText, timerMessageText }.Padded(Gap.Huge)
        .With(static card => (card.Spacing, card.MaxSize) = (Gap.Large, card.MaxSize with { X = WidestCard }));

    private IEnumerable<Yield> CountDown(string message, int seconds)
    {
        for (var left = seconds; ; left--)
        {
            timerMessageText.Text = $"{message}\n{Persian.Digits(left)} ثانیه";
            if (left < 1)
                yield break;
            yield return Yield.RealSeconds(1);
        }
    }
}

public sealed class LoadingOverlayUnityViewConfig : UnityViewConfig, LoadingOverlayViewConfig, EngineViewConfig;

[OnTableLayer(typeof(OverlayLayer))]
public sealed class LoadingOverlayUnityViewFactory : Component, LoadingOverlayViewFactory
{
    private LoadingOverlayView? _loadingOverlayView;

    public Node? placement { get; set; }

    public LoadingOverlayView GetOrCreateView(ViewConfig viewConfig)
    {
        if (_loadingOverlayView is SceneObject { IsDestroyed: false })
            return _loadingOverlayView;
        return _loadingOverlayView =
            (LoadingOverlayView)((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(placement ?? Node.Parent);
    }
}

/// <summary>The button with which a speaking player ends the turn early.</summary>
public sealed class SkipTurnViewImplementation : NewGameplay.BaseAbstractions.Unity.UnityView, SkipTurnView
{
    public const string Label = "پایان نوبت";

    public GameButton button { get; } = new(Tone.Secondary, Label, size: ButtonSize.Small) { Icon = Glyph.Skip };

    public void Setup(SkipTurnViewModel skipTurnViewModel) => button.Clicked += () => skipTurnViewModel.OnInputAction?.Invoke();

    public void ActivateView() => Node.Active = true;

    public void DeactivateView() => Node.Active = false;

    public void ResetView() => Node.Active = false;

    private const float Height = 96;

    // Level with the microphone button, at the foot of the table, below the seats at the table's foot.
    protected override Node Layout() => new Node { button.Named("SkipTurnButton") }
        .At(Anchor.BottomLeft, Gap.Large, Voice.MuteMicrophoneEngineView.Lift + (Voice.MuteMicrophoneEngineView.Side.Y - Height) / 2)
        .Sized(260, Height);
}

public sealed class SkipTurnUnityViewConfig : UnityViewConfig, SkipTurnViewConfig, EngineViewConfig;

[OnTableLayer(typeof(FooterLayer))]
public sealed class SkipTurnUnityViewFactory : Component, SkipTurnViewFactory
{
    public Node? container { get; set; }

    public SkipTurnView CreateView(SkipTurnViewConfig skipTurnViewConfig) =>
        (SkipTurnView)((UnityViewConfig)skipTurnViewConfig).ViewPrefab.InstantiateUntyped(container ?? Node.Parent);
}

/// <summary>On a seat in the handshake: a hand that shakes once, then the number of the player that seat chose.</summary>
public sealed class ChaosHandshakingUnityResultView : GamePlay.UnityView, ChaosHandshakingResultView
{
    public Seal numberText { get; } = new Seal(side: Extent.Small).Hidden();

    public ChaosHandshakingUnityResultView() => spine = new RigView(skeletonDataAsset).Sized(Extent.Medium);

    public RigView spine { get; }

    public Rig skeletonDataAsset { get; } = HandRig();

    public string spineAnimation { get; init; } = "shake";

    public int Number => numberText.Number;

    public void Show()
    {
        Node.Active = true;
        numberText.Active = false;
        spine.Play(spineAnimation).OnComplete(() =>
        {
            numberText.Active = true;
            numberText.PopIn();
        });
    }

    /// <summary>The seat number that the players see: the chosen player's logical id and one.</summary>
    public void SetNumber(int candidateId) => numberText.Number = candidateId;

    public void ResetView() => Node.Active = false;

    protected override Node Layout() => new Node { spine, numberText }.Sized(Extent.Medium);

    private static Rig HandRig() => new Rig(Extent.Medium, Extent.Medium)
        .Part("hand", KitArt.Of(Glyph.Hand))
        .Clip("shake", 0.9f, clip => clip.Turn("hand", 0, -18, 14, -10, 0).Scale("hand", 1, 1.15f, 1));
}

public sealed class ChaosHandshakingResultUnityViewConfig : FlippedPrefabUnityViewConfig, ChaosHandshakingResultViewConfig, EngineViewConfig;
