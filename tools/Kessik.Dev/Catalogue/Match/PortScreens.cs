/*
 * Builds catalogue entries that each drive one call of UICommonPort on a full match screen of
 * twelve seats. Entries pairs a name with a port call and a length, and Step builds the agent, the
 * presenter and the port around it. The call does not run at once: SeatedThen holds it back until
 * the players have had time to sit down, and Step adds that wait to the entry's length. Callbacks
 * the port wants get an empty method or lambda, so a step is left standing as it looks.
 */
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Core.Services;
using Kessik.HostRun;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Catalogue.Match;

/// <summary>The match screen as the common port leaves it, each a few seconds into one step of a match.</summary>
internal sealed class PortScreens : CatalogueSection
{
    /// <summary>
    /// The own seat. The agent, its player controller and IntroducePlayers must get the same id, or
    /// the screen and the rules disagree on who is looking.
    /// </summary>
    private const int MyId = 3;

    /// <summary>
    /// Roles[..12] drops the thirteenth sample role, God, so that there is one role for each of the
    /// twelve seats.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Step("port-morning-deaths", port =>
            port.DayAnnouncement([3, 7], [], 5, -1, false, [], [], 2, true, null, false, Done), 6.5),
        Step("port-your-turn", port =>
            port.ActivateVoice(MyId, 4, 0, true, true, false, false, null, (false, false), null, _ => { }), 2.5),
        Step("port-their-turn", port =>
            port.ActivateVoice(6, 7, 0, true, true, false, false, null, (false, false), null, _ => { }), 6),
        Step("port-vote-counting", port =>
            port.WaitForInitialVote(2, 5, true, 0, _ => { }, (true, null), 0, -1), 12),
        Step("port-final-count", port => port.AnnounceFinalVoteResults(
            new AnnounceFinalVoteResultsCommandData
            {
                finalVotes = new() { [2] = [0, 1, 4, 5], [8] = [3, 6, 9] },
                exitPlayers = [2],
                canIShowTheResults = true,
            }, true, true, Done), 9),
        Step("port-night", port => port.HandleNight(
            new HandleNightCommandData { inGamePlayerIds = [], maxNightActionCount = 1, resetSpecialData = false, exitedPlayer = -1 },
            [], [.. SampleTable.Roles[..12]], -1, RoleList.Bomber, true, false, Done, Done), 5),
        Step("port-winner", port =>
            port.FinishGame([.. SampleTable.Roles[..12]], TeamsideRole.Citizen, [], Done, true, port), 4),
    ];

    // The catalogue only looks: nothing waits on a step's end.
    private static void Done()
    {
    }

    /// <summary>A seated table of twelve behind the common port, and what <paramref name="step"/> shows after a while.</summary>
    private static CatalogueEntry Step(string name, Action<UICommonPort> step, double seconds) =>
        OverWall(name, _ =>
        {
            ServiceLocator.Register(new Moderator());
            var agent = new SingleAgentGameplayController(new MatchContext(Clock.Provider, 5), 12);
            agent.SetGameMessageItems(MyId, AgentStatus.NonHost, new OfflineMessageTransferer(new OfflineMessageBus(), MyId));
            agent.gameModel.playerController.SetMyId(MyId);
            var root = SceneObject.Instantiate<MainGamePresenterManager>();
            root.agent = agent;
            root.Setup(new GameConfig(), 12);
            var port = new UICommonPort(root);
            root.IntroducePlayers(SampleTable.Players(12), MyId, null);
            // The entry's length includes the wait: the morning's 6.5 seconds become 6.5 + 3.75 =
            // 10.25.
            root.StartRoutine(SeatedThen(() => step(port)));
        }, seconds + SampleTable.SeatedSeconds);

    private static IEnumerable<Yield> SeatedThen(Action step)
    {
        // Calling the port sooner would put its step over players still taking their seats.
        yield return Yield.Seconds(SampleTable.SeatedSeconds);
        step();
    }
}
