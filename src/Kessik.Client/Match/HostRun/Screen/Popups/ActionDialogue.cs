using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The design that the night dialogues share: the moderator's question, a button for each option and the turn's countdown,
/// over the middle of the table. The seats stay visible and tappable around it, since most options send the seat picked
/// there. A dialogue answers its turn once at most: the first press, or for the gunner the bullet chosen when the time runs
/// out, wins; later presses and the time-out then do nothing.
/// </summary>
public abstract class ActionDialogue : BasePopup
{
    /// <summary>
    /// The frame's width: the side seats' marks (a grave, a ballot, a gavel) sit on the table's side of their portraits,
    /// and stay clear of it.
    /// </summary>
    public const float Width = 540, OpenDelay = 0.5f, TimeoutSeconds = 1;

    /// <summary>For a choice that asks for no seat, so that the seats need not stay in view beside it.</summary>
    protected const float SeatlessWidth = 680;
    private const int ButtonsInARow = 2;
    /// <summary>Each button's width: two to a row within the frame.</summary>
    public const float ButtonWidth = 210;

    /// <summary>The asking role's card at the head of the dialogue, small enough to leave the seats in view.</summary>
    public const float CardWidth = 116;

    private Action? onTimeoutAction;
    private Action<bool>? setDiscardTouches;
    private Func<long>? getRemainTimer;
    private Routine? countdown;

    /// <summary>
    /// The flow waits on the turn and not on the dialogue, so the table may clear it away with the other closable popups.
    /// </summary>
    protected ActionDialogue() : base(ClosedBy.Force)
    {
        // No dimmer and no background button: a tap beside the dialogue reaches the seats, from the moment it begins to open.
        popupAnimation.backgroundAlphaValue = 0;
        popupAnimation.blocksOnlyContentWhileOpening = true;
        backgroundButton.Active = false;
    }

    public List<TextButtonPresenter> textButtons { get; } = [];

    public long remainTime { get; private set; }

    /// <summary>Whether an answer has gone out, or the time has run out.</summary>
    public bool IsAnswered { get; private set; }

    protected Paragraph message { get; } = new Paragraph().Lines(3);

    protected Countdown timer { get; } = new();

    protected Column buttonContainer { get; } = new(Gap.Small);

    /// <summary>The card of the role whose choice this is, beside the ability's picture.</summary>
    public FaceCard roleCard { get; } = new FaceCard(CardWidth) { Rotation = -4 }.Hidden();

    /// <summary>Shows the card of the role that asks, so that the player sees at once whose power this is.</summary>
    public void ShowRoleCard(RoleList role)
    {
        if (role is RoleList.Default or RoleList.God)
            return;
        roleCard.Show(RoleFaces.Of(role), PresenterUtility.TranslateRoleToPersian(role), RoleFaces.SideOf(role));
        roleCard.Active = true;
    }

    /// <summary>
    /// The opener's clean-up runs first, then the chosen action, then the dialogue closes and lets go of the table's
    /// controls. Only the first call does anything.
    /// </summary>
    public void DisableAllButtons(Action? onComplete)
    {
        if (IsAnswered)
            return;
        IsAnswered = true;
        countdown?.Stop();
        Answer(onComplete);
        Close(() => setDiscardTouches?.Invoke(false), closeDelay: 0);
    }

    public void UpdateInfo(object subject) => throw new NotSupportedException("A night dialogue observes nothing.");

    /// <summary>What the time-out sends, if anything.</summary>
    protected virtual Action? TimeoutAnswer => null;

    protected void Begin(NightActionState state, string firstMessage, IReadOnlyList<TextButtonModel> buttons,
        IReadOnlyList<DialogueCallbackModel> sendDataAction, Func<long> getRemainTimer, Action<bool> setDiscardTouches,
        Action? onTimeoutAction, InGameStaticConfigs inGameStaticConfig, bool logs = true)
    {
        (this.onTimeoutAction, this.setDiscardTouches, this.getRemainTimer) = (onTimeoutAction, setDiscardTouches, getRemainTimer);
        setDiscardTouches(true);
        Lifetime.Register(() => setDiscardTouches(false));
        remainTime = getRemainTimer();
        timer.Track(ReadRemainTime);
        message.Text = firstMessage;
        for (var i = 0; i < buttons.Count; i++)
        {
            // The confirming button comes first, at the right; a third goes on a row of its own.
            if (i % ButtonsInARow == 0)
                buttonContainer.Add(new Row(Gap.Medium));
            var button = Instantiate<TextButtonPresenter>(buttonContainer.Children[^1]);
            button.Setup(buttons[i], inGameStaticConfig.GetButton(buttons[i].spriteType), sendDataAction[i], DisableAllButtons);
            // Two to a row within the frame: a long label shrinks to fit (the button's own doing) rather than push past its edges.
            (button.button.MinSize, button.button.MaxSize) = (new(ButtonWidth, 0), new(ButtonWidth, float.PositiveInfinity));
            textButtons.Add(button);
        }

        if (logs)
            Log.Info($"{state}popup is open now, you have {remainTime}seconds to action");
        SetMaxScale();
        Visible = true;
        OnOpenAction(() => countdown = StartRoutine(CountDown()), OpenDelay);
    }

    /// <summary>
    /// The frame of the dialogue, narrow enough to leave the seats at the sides in view, and short enough for the seats above
    /// and below it: on the squarest stage the ring of seats leaves a little under two fifths of its height between them.
    /// </summary>
    protected DialogFrame Frame(Heading? title, Tone tone, Node? besideCard, params Node[] middle)
    {
        var head = new Row(Gap.Large) { roleCard };
        if (besideCard is not null)
            head.Add(besideCard);
        return new DialogFrame(title, tone) { Spacing = Gap.Medium, Width = Width, TallestShare = 0.38f }.Holding(
            [head, message, .. middle, timer, buttonContainer]);
    }

    private long ReadRemainTime() => remainTime = getRemainTimer!();

    private IEnumerable<Yield> CountDown()
    {
        foreach (var wait in timer.Follow(ReadRemainTime))
            yield return wait;

        var answer = TimeoutAnswer;
        IsAnswered = true;
        foreach (var button in textButtons)
            button.SetCanSelect(false);
        Close(() =>
        {
            Answer(answer);
            setDiscardTouches?.Invoke(false);
        }, TimeoutSeconds);
    }

    private void Answer(Action? onComplete)
    {
        Log.Guard(onTimeoutAction);
        Log.Guard(onComplete);
        foreach (var button in textButtons)
            button.SetCanSelect(false);
    }
}
