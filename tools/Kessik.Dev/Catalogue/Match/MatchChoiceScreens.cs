/*
 * Shows the match screen while the local player, seat 0, is asked for a choice. `Choosing`
 * prepares the services and a seated table, sets night or day by role, marks seat 7 dead, and only
 * then hands over a `ChoiceTable`. Each entry asks its question through one of that table's two
 * ports, and some then answer it with `Tap` or `Press`. The answer callbacks do nothing, so an
 * entry shows only what the screen itself does.
 */
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Player.Data;
using Kessik.Client.Ui;
using Kessik.Core.Services;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue.Match;

/// <summary>
/// The match screen while the local player chooses, as the ports run it with the real popups: what is asked, of whom, and
/// how long is left.
/// </summary>
internal sealed class MatchChoiceScreens : CatalogueSection
{
    /// <summary>
    /// Seat 7 is missing because `Choosing` marks it dead; change the two together.
    /// </summary>
    private static readonly List<int> Alive = [0, 1, 2, 3, 4, 5, 6, 8, 9, 10, 11];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Choosing("match-choice-doctor", RoleList.Doctor, (table, _) =>
        {
            table.Selection.WaitForSelectToHeal(0, Alive, _ => { }, 20);
            table.Tap(4);
        }),
        Choosing("match-choice-godfather", RoleList.AlCapone, (table, _) =>
            table.Selection.WaitForSelectAbility(0, Alive, true, (Alive, [RoleList.Doctor, RoleList.Detective]), (_, _) => { }, 20)),
        Choosing("match-choice-sixth-sense", RoleList.AlCapone, (table, game) =>
        {
            table.Selection.WaitForSelectAbility(
                0, Alive, true, (Alive, [RoleList.Doctor, RoleList.Detective, RoleList.Mayor]), (_, _) => { }, 20);
            // The dialogue gets a second to open; `Press` looks for one at the moment it is
            // called, and with none open sends the value straight to the table.
            game.Advance(1);
            table.Press(-2);
            game.Advance(0.5);
            // Goes to the dialogue still unanswered after the first press, if there is one, so the
            // order of the two presses matters.
            table.Press(5);
        }),
        Choosing("match-choice-bullet", RoleList.NormalCitizen1, (table, game) =>
        {
            table.Selection.WaitForGivingGun(new(), 0, Alive, 2, 1, (_, _) => { }, 20);
            game.Advance(1);
            table.Press(0);
        }),
        Choosing("match-choice-bomb", RoleList.Bomber, (table, game) =>
        {
            table.Selection.WaitForSelectToAttachBomb(0, Alive, 20, Clock.UtcNow, (_, _) => { }, 20);
            game.Advance(1);
            table.Press(9);
        }),
        Choosing("match-choice-final-vote", RoleList.Detective, (table, game) =>
        {
            table.Selection.WaitForFinalVote(0, [3, 8], true, _ => { }, -1);
            // Nine seconds of the vote pass before seat 8, one of the two candidates, is tapped.
            game.Advance(9);
            table.Tap(8);
        }),
        Choosing("match-choice-mayor", RoleList.Mayor, (table, _) =>
            table.Abilities.WaitForMayorAction(0, [3, 8], true, true, _ => { })),
        Choosing("match-choice-handshake", RoleList.Detective, (table, _) =>
            table.Selection.WaitForHandshake(0, [], _ => { }, 5, false, -1)),
        // Three are left, and the local player picks whose hand to shake: the side seats' plates stay in view.
        Choosing("match-choice-handshake-own", RoleList.Detective, (table, _) =>
        {
            // With these nine seats dead, only 0, 3 and 8 remain: the local player and the two
            // offered below.
            table.Root.playerInfoPresenterController.SetDeadPlayers([1, 2, 4, 5, 6, 7, 9, 10, 11], true);
            table.Selection.WaitForHandshake(0, [3, 8], _ => { }, 0, true, -1);
        }),
        Choosing("match-choice-letter", RoleList.Roriva, (table, _) =>
            table.Selection.WaitForRorivaLetter(0, 20, Clock.UtcNow, _ => { }, 20)),
    ];

    /// <summary>The seated sample table with its ports, the local player holding <paramref name="role"/>.</summary>
    private static CatalogueEntry Choosing(string name, RoleList role, Action<ChoiceTable, Kessik.Engine.Headless.HeadlessGame> show) =>
        Play(name, game =>
        {
            // The locator is initialised before anything registers with it, and the services stand
            // before the table is seated.
            ServiceLocator.Init();
            ServiceLocator.Register(new BasicEventManager());
            new DataManager_ServiceInstaller().Install();
            PopupSandbox.Install();
            ServiceLocator.Register(new Moderator());
            var root = SampleTable.Seat();
            // The seats take their places first; the announcement, the deal and the dead seat come
            // after.
            game.Advance(SampleTable.SeatedSeconds);
            // Detective and mayor choose by day, the other roles by night: a doctor gets night, a
            // mayor day. The same test feeds `SetNight` below, so both must change together or the
            // announcement and the table disagree.
            SampleTable.Announce(root, "", isNight: role != RoleList.Detective && role != RoleList.Mayor, day: 2);
            root.SetNight(role != RoleList.Detective && role != RoleList.Mayor);
            SampleTable.Deal(root, role);
            root.playerInfoPresenterController.SetDeadPlayers([7], true);
            show(new(root), game);
        }, 2);

    /// <summary>
    /// Both ports are made once per table over the same root, so a question asked through a port
    /// and an answer sent through `Root` meet on one screen.
    /// </summary>
    private sealed class ChoiceTable(MainGamePresenterManager root)
    {
        public UIPlayerSelectionPort Selection { get; } = new(root);

        public UIAbilityUsePort Abilities { get; } = new(root);

        public MainGamePresenterManager Root => root;

        /// <summary>
        /// Answers with a seat by stopping the running timer with its id, bypassing any open
        /// dialogue, unlike `Press`.
        /// </summary>
        public void Tap(int id) => root.playerInfoPresenterController.StopTimer(id, false);

        /// <summary>Answers as the open dialogue's button does, which closes it; with none open, as the seats do.</summary>
        public void Press(object value)
        {
            var send = () => root.SendWithoutStopTimer(value, true);
            // Answered dialogues may still be on the stage, so they are passed over; of several
            // unanswered ones the last found is used. It receives `send` as a callback instead of
            // the value being sent here.
            if (Kessik.Engine.Stage.FindAll<ActionDialogue>().LastOrDefault(dialogue => !dialogue.IsAnswered) is { } open)
                open.DisableAllButtons(send);
            else
                send();
        }
    }
}
