/*
 * Drives a manual load test of match messages from the keyboard. Update runs two countdowns by
 * Clock.Delta: one paces the random match states while sending is on, the other refreshes the
 * presence text. The slider built in Layout sets the sending interval. Both the sends and the
 * presence text look up NakamaManager through ServiceLocator each time, so the scene also runs
 * with no relay registered.
 */
using Kessik.Core.Services;
using Kessik.Engine.Input;

namespace Kessik.Client.Match.HostRun.Relay.Testing;

/// <summary>
/// The gameplay test scene: it floods the match with random match states while sending is on (C turns it on, V off, B sends
/// one), and shows the local player's standing in the presence table.
/// </summary>
public sealed class Nakama_TestGameplayView : Component
{
    private const string TestWord = "test";

    private readonly Paragraph agentTypeText = new("—");
    private readonly Paragraph matchStateSendStatusText = new("", Tone.Quiet);
    private readonly GameSlider secondsSlider = new(0.1f, 3);
    private float statusUpdateTimeLeft;
    private float matchStateSendTimeLeft;

    public float statusUpdateTimeSpan { get; } = 3;

    public float matchStateSendTimeSpan { get; private set; } = 0.5f;

    public bool shouldSendMatchState { get; private set; }

    protected override Node Layout()
    {
        secondsSlider.SetWithoutNotify(matchStateSendTimeSpan);
        // A new interval counts only from the next refill: the countdown already running keeps its
        // old length.
        secondsSlider.Changed += seconds => matchStateSendTimeSpan = seconds;
        return new Backdrop(Mood.Day)
        {
            new Column(Gap.Medium)
            {
                new Heading("آزمون پیام‌های بازی"),
                agentTypeText,
                matchStateSendStatusText,
                new Caption("فاصلهٔ پیام‌ها"),
                secondsSlider.FillWidth(),
            }.At(Anchor.Center),
        };
    }

    /// <summary>
    /// Both countdowns start full, so the presence text stays at its dash for the first three
    /// seconds.
    /// </summary>
    protected override void Awake() => (statusUpdateTimeLeft, matchStateSendTimeLeft) = (statusUpdateTimeSpan, matchStateSendTimeSpan);

    protected override void Update()
    {
        statusUpdateTimeLeft -= Clock.Delta;
        matchStateSendTimeLeft -= Clock.Delta;
        if (Keyboard.WentDown(Key.C))
            shouldSendMatchState = true;
        if (Keyboard.WentDown(Key.V))
            shouldSendMatchState = false;
        matchStateSendStatusText.Text = shouldSendMatchState ? "Sending match status" : "NOT sending match status";

        // The countdown keeps falling below zero while sending is off, so pressing C after a long
        // enough pause sends in that same frame.
        if (shouldSendMatchState && matchStateSendTimeLeft <= 0)
        {
            SendRandomMatchState();
            matchStateSendTimeLeft = matchStateSendTimeSpan;
        }

        if (statusUpdateTimeLeft <= 0)
        {
            // The interpolation turns a missing manager's null into an empty string, which leaves
            // the label blank.
            var agentType = $"{ServiceLocator.FindOrNull<NakamaManager>()?.Presences.GetThisUserAgentStatus()}";
            if (agentTypeText.Text != agentType)
                agentTypeText.Text = agentType;
            statusUpdateTimeLeft = statusUpdateTimeSpan;
        }

        // A single send ignores the flag and leaves the countdown alone, so it does not delay the
        // next timed one.
        if (Keyboard.WentDown(Key.B))
            SendRandomMatchState();
    }

    private static void SendRandomMatchState() => ServiceLocator.FindOrNull<NakamaManager>()
        ?.SendMessage_AsMatchState(Chance.Range(30, 300), $"{TestWord}{Chance.Range(2, 2000)}");
}
