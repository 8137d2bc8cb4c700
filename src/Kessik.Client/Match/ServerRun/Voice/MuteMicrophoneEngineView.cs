using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// The microphone button at the foot of the table: a crossed-out microphone on red while it is closed, an open one on green
/// while it sends, and the speaking turn's mark glowing behind it.
/// </summary>
public sealed class MuteMicrophoneEngineView : UnityView, MuteMicrophoneView
{
    /// <summary>How far above the foot of the table the button sits, and its size.</summary>
    public const float Lift = Gap.Huge * 2;

    public static readonly Vector2 Side = new(Extent.Large, Extent.Large + 8);

    public static Template<MuteMicrophoneEngineView> Template { get; } = new(() => new MuteMicrophoneEngineView(), "MuteMicrophoneView");

    public Node content { get; } = new Stack();

    public Node muteMicIcon { get; } = new RoundButton(Glyph.MicOff, Tone.Danger, null, Extent.Large) { BlocksInput = false };

    public KitButton micBtn { get; } = new();

    public Node unMuteMicIcon { get; } = new RoundButton(Glyph.Mic, Tone.Confirm, null, Extent.Large) { BlocksInput = false };

    /// <summary>The mark of the local player's own speaking turn.</summary>
    public Node? myTurnTransform { get; private set; }

    public void SetItIsMySpeechTurnIndicator(Node indicator) => myTurnTransform = indicator;

    public void SetClickAction(Action action) => micBtn.SetClicked(() =>
    {
        micBtn.KillTweens();
        micBtn.PunchScale(0.12f, 0.25f);
        action();
    });

    public void SetMicrophoneVisibilityState(bool state)
    {
        myTurnTransform?.Active = state;
        content.Active = state;
        SetMuteState(state);
    }

    public void SetMuteState(bool state)
    {
        muteMicIcon.Active = state;
        unMuteMicIcon.Active = !state;
    }

    public void ResetView() => SetMicrophoneVisibilityState(false);

    protected override Node Layout()
    {
        micBtn.Size = Side;
        micBtn.Add([muteMicIcon.Fill(), unMuteMicIcon.Fill()]);
        content.Add(micBtn);
        content.Active = false;
        return new Node { content.At(Anchor.Bottom, 0, Lift) }.Fill();
    }
}

/// <summary>
/// Makes the microphone button once, in the footer, with the turn's mark behind it, and hands the same button to every
/// presenter that asks; the configuration of a later request is not read.
/// </summary>
public sealed class MuteMicrophoneEngineViewFactory : Component, MuteMicrophoneViewFactory
{
    private MuteMicrophoneView? microphoneView;

    /// <summary>Where the button is made; the footer when none is given.</summary>
    public Node? instantiateParent { get; set; }

    /// <summary>The mark of the local player's turn; a glow behind the button when none is given.</summary>
    public Node? myTurnSpeechParent { get; set; }

    public Node? viewObject { get; private set; }

    public MuteMicrophoneView GetOrCreate(ViewConfig viewConfig)
    {
        if (microphoneView is not null)
            return microphoneView;
        var template = ((MuteMicrophoneEngineViewConfig)viewConfig).ViewTemplate;
        var parent = instantiateParent ?? Stage.Find<FooterLayer>(includeInactive: true) ?? Node;
        myTurnSpeechParent ??= TurnGlow(parent);
        var view = template.Instantiate(parent);
        viewObject = view.Node;
        view.SetItIsMySpeechTurnIndicator(myTurnSpeechParent);
        view.ResetView();
        return microphoneView = view;
    }

    private static Node TurnGlow(Node parent)
    {
        var glow = new SpeechTurnGlow();
        // The glow floats about its node's centre, which sits on the button's.
        parent.Add(new Node { glow.At(Anchor.Bottom, 0, MuteMicrophoneEngineView.Lift + MuteMicrophoneEngineView.Side.Y / 2) }.Fill());
        glow.Active = false;
        return glow;
    }

    /// <summary>
    /// A soft light behind the button that breathes while the turn lasts. Its edge moves two units at a time, a pixel in the
    /// usual window: scaled afresh in every frame, the light and all that lies under it were drawn again in each, where now they
    /// are drawn some twenty times a second, which cannot be told from a smooth breath.
    /// </summary>
    private sealed class SpeechTurnGlow : Stack
    {
        private const float BreathSeconds = 0.8f, Smallest = 0.85f, Largest = 1.1f, Side = Extent.Large * 2.2f;

        /// <summary>The steps from the smallest to the largest, in each of which the light's edge moves some two units.</summary>
        private const int Steps = (int)((Largest - Smallest) * Side / 4);

        private const float Step = (Largest - Smallest) / Steps;

        // Its colour stays as it is, so the light is tinted once into a copy rather than through a filter in every frame.
        public SpeechTurnGlow() => Add(new Glow(Side, Tone.Confirm) { Alpha = 0.75f, KeepsTintedCopies = true });

        /// <summary>A scale of the breath, taken to the step nearest it.</summary>
        private static float Stepped(float scale) => Smallest + MathF.Round((scale - Smallest) / Step) * Step;

        protected override void OnEnable()
        {
            base.OnEnable();
            this.KillTweens();
            Scale = new(Smallest);
            Tween.Run(Smallest, Largest, BreathSeconds, scale => Scale = new(Stepped(scale)), this).Eased(Ease.InOutSine).Yoyo();
        }
    }
}
