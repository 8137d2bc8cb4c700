/*
 * Checks the development tools that make up speaking turns without a server. Some tool calls send
 * their turn through PresenterRegistry, where a recorder picks it up; others hand it straight to a
 * presenter set on the tool, and the effect is read from the fakes of a DayTable. Sending made-up
 * turns switches GameplayTestMode on and clearing the registry switches it off, so the tests clear
 * the registry around their work to keep that static state from leaking.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Tests.Match.ServerRun.Day;

public class SpeakingDevToolTests
{
    /// <summary>
    /// A fixed instant lets the start and end times be compared exactly; the tools read it through
    /// FixedClock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 1, 20, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_made_up_turns_reach_every_registered_presenter_as_ten_seconds_from_now_passing_on_to_the_next_seat()
    {
        using var client = new TestClient();
        var heard = new TurnRecorder();
        PresenterRegistry.Clear();
        PresenterRegistry.Register(heard);
        PresenterRegistry.SetReady();
        var tool = new StartGameDevTool { utility = new FixedClock() };

        tool.ShowPlayerSpeaking(11);
        tool.ShowNormalDayPlayerSpeaking(3);

        Assert.True(GameplayTestMode.IsActive);
        // The seat after 11 is 0, so the next speaker wraps round at the end of the twelve seats,
        // while 3 simply passes on to 4.
        Assert.Equal([("blind", 11, 0), ("day", 3, 4)], heard.Turns.Select(turn => (turn.Kind, turn.Dto.CurrentTurn, turn.Dto.NextTurn)));
        Assert.All(heard.Turns, turn => Assert.Equal((Now, Now.AddSeconds(10)), (turn.Dto.TurnStartTime, turn.Dto.TurnEndTime)));
        PresenterRegistry.Clear();
        Assert.False(GameplayTestMode.IsActive);
    }

    [Fact]
    public void The_tools_hand_their_turns_to_the_stand_alone_presenters_that_no_message_reaches()
    {
        using var client = new TestClient();
        var table = new DayTable();
        // Both buttons are fetched once and read after each tool's call, so the presenters must
        // keep working on these same objects.
        var microphone = table.Buttons.Microphone;
        var challenge = table.Buttons.Challenge;
        var speaking = new StartGameDevTool
        {
            utility = new FixedClock(),
            muteMicrophonePresenter = new MuteMicrophonePresenter(table.Configs, table.Buttons, table.Model, table.Voice, table.Clock),
        };
        var footer = new FooterButtonsTool
        {
            utility = new FixedClock(),
            challengeRequestPresenter = new ChallengeRequestPresenter(table.Server, table.Configs, table.Buttons, table.Model, table.Clock, table.Assets),
        };
        var consultation = new TeammatesConsulatingSpeakDevTools
        {
            utility = new FixedClock(),
            presenter = new TeammatesConsulatingSpeakPresenter(table.Configs, table.Buttons, table.Voice, table.Cleaner, table.Model),
        };

        speaking.OpenMicrophone(DayTable.Me);
        Assert.True(microphone.Shown);
        microphone.Tap!();
        // Opening the microphone for the own turn recorded no voice call; the only one comes from
        // the tap, which closed it.
        Assert.Equal(["mic closed"], table.Voice.Calls);

        // With the player as speaker there is nobody to challenge, so the button stays hidden;
        // with seat 1 speaking it appears.
        footer.ShowMyChallengeButton(DayTable.Me);
        Assert.False(challenge.Shown);
        footer.ShowMyChallengeButton(1);
        Assert.True(challenge.Shown);
        challenge.Tap!();
        Assert.Equal(DayTable.Me, Assert.IsType<ChallengeDemandRequest>(Assert.Single(table.Server.Sent)).requesterId);

        consultation.TeammatesConsulatingSpeak(30);
        Assert.True(microphone is { Shown: true, Muted: false });
        // The tap above left the microphone closed, so the consultation has to open it again, and
        // that adds the second call.
        Assert.Equal(["mic closed", "mic open"], table.Voice.Calls);
        PresenterRegistry.Clear();
    }

    [Fact]
    public void A_tool_in_a_scene_without_its_presenter_does_nothing()
    {
        using var client = new TestClient();
        // Test mode may still be on from an earlier test, and the check at the end needs it off
        // from the start.
        PresenterRegistry.Clear();
        new StartGameDevTool().OpenMicrophone(1);
        new FooterButtonsTool().ShowMyChallengeButton(1);
        new TeammatesConsulatingSpeakDevTools().TeammatesConsulatingSpeak(5);
        Assert.False(GameplayTestMode.IsActive);
    }

    private sealed class FixedClock : Utility
    {
        public DateTime GetDateTimeUtc() => Now;
    }

    /// <summary>
    /// It implements no interface: the registry reaches it through its Present methods, chosen by
    /// the type of their parameter. The kind noted in each overload tells which response a tool
    /// sent.
    /// </summary>
    private sealed class TurnRecorder
    {
        public List<(string Kind, PlayerTurnDto Dto)> Turns { get; } = [];

        public void Present(GeneralResponseModel<BlindDayPlayerSpeakingResponse> data) => Turns.Add(("blind", data.response.PlayerTurnDto));

        public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> data) => Turns.Add(("day", data.response.PlayerTurnDto));
    }
}
