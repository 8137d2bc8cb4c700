/*
 * Checks how dialogues and news popups share the screen at a seated table of twelve. The tests
 * build a PortTable, open popups through its Root, let game time pass with Wait and then ask the
 * client's popup manager what is open. News that only informs gives way to a dialogue that asks
 * for a choice, and is dropped once its turn is over. Further tests measure whether a dialogue
 * covers the seats beside it and which role card it shows. Opening and closing take game time, so
 * a check made without a Wait before it would see the state too early.
 */
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Ui.Kit;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

public sealed class OnePopupTests
{
    /// <summary>
    /// Covers the two events that close news already on screen: a new timer, and a dialogue that
    /// needs an answer.
    /// </summary>
    [Fact]
    public void What_only_tells_closes_when_the_next_turn_starts_and_when_a_choice_opens()
    {
        using var table = new PortTable();

        table.Root.OpenOceanAwakeningPopup(3);
        table.Wait(0.5);
        Assert.NotNull(table.Client.Popups.GetPopup<Popup_OceanAwakening>());
        table.Root.StartTimer(0, 10, -1, TimerType.Both, null, null, 4, false);
        table.Wait(0.5);
        Assert.Null(table.Client.Popups.GetPopup<Popup_OceanAwakening>());

        table.Root.OpenGuessRolePopup(true);
        table.Wait(0.5);
        Assert.NotNull(table.Client.Popups.GetPopup<Popup_GuessRoleResult>());
        table.Root.OpenNightDialoguePopup(NightActionState.Doctor, TeamsideRole.Citizen);
        table.Wait(0.5);
        Assert.Null(table.Client.Popups.GetPopup<Popup_GuessRoleResult>());
        // A count of one shows that the night dialogue is what remains, so the news was closed and
        // not merely covered.
        Assert.Equal(1, table.Client.Popups.GetOpenPopupCount());
    }

    /// <summary>
    /// The news is requested while the doctor's dialogue is up, so it has to be held back and shown
    /// once the choice is made.
    /// </summary>
    [Fact]
    public void What_only_tells_waits_while_a_choice_is_asked_and_goes_unseen_if_the_turn_ends_first()
    {
        using var table = new PortTable();
        table.Root.StartTimer(0, 20, -1, TimerType.Both, null, null, 0, false);
        table.Root.OpenNightDialoguePopup(NightActionState.Doctor, TeamsideRole.Citizen);
        table.Wait(1);

        table.Root.OpenOceanAwakeningPopup(3);
        table.Wait(0.5);
        Assert.Null(table.Client.Popups.GetPopup<Popup_OceanAwakening>());
        var dialogue = Assert.IsType<Popup_NightDialogue>(table.Client.Popups.GetPopup<Popup_NightDialogue>());
        // Disabling the buttons stands for the choice being made: the dialogue goes and the held
        // news takes its place within the second.
        dialogue.DisableAllButtons(null);
        table.Wait(1);
        Assert.NotNull(table.Client.Popups.GetPopup<Popup_OceanAwakening>());
        Assert.Equal(1, table.Client.Popups.GetOpenPopupCount());

        // Asked again, and the turn moves on before the choice is made: the news of the old turn is dropped.
        table.Root.OpenNightDialoguePopup(NightActionState.Doctor, TeamsideRole.Citizen);
        table.Root.OpenGuessRolePopup(false);
        table.Root.StartTimer(0, 20, -1, TimerType.Both, null, null, 0, false);
        // Clears the dialogue out of the way. Without this, a missing result popup could simply
        // mean that it was still waiting its turn.
        table.Client.Popups.CloseAllClosablePopup();
        table.Wait(1);
        Assert.Null(table.Client.Popups.GetPopup<Popup_GuessRoleResult>());
    }

    /// <summary>
    /// Runs at 9:16 and at 3:4, since the window's shape decides how much room the table leaves
    /// beside the dialogue.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    public void The_handshake_among_the_last_three_leaves_the_side_seats_plates_and_marks_in_view(int width, int height)
    {
        using var table = new PortTable(window: (width, height));
        var seats = table.Root.playerInfoPresenterController;
        // Nine dead leave seats 0, 3 and 8 alive, so player 0 chooses between 3 and 8 while most
        // seats carry a grave's marks.
        seats.SetDeadPlayers([1, 2, 4, 5, 6, 7, 9, 10, 11], true);

        table.Selection.WaitForHandshake(0, [3, 8], _ => { }, 0, true, -1);
        table.Wait(1);
        var frame = Assert.IsType<Popup_NightDialogue>(table.Client.Popups.GetPopup<Popup_NightDialogue>()).Node.Find<DialogFrame>()!.WorldRect;
        // The seats level with the dialogue, on its left and its right: their plates, the marks beside them and their
        // graves' marks on the table.
        var sides = seats.GetAllPlayers().Where(seat => seat.Node.WorldPosition.Y > frame.Min.Y && seat.Node.WorldPosition.Y < frame.Max.Y).ToList();
        // Guards the check below, which would pass without testing anything if no seat were level
        // with the dialogue.
        Assert.True(sides.Count >= 6, $"Only {sides.Count} seats are level with the dialogue.");
        // Collects the visible nodes that overlap the dialogue and names them, so that a failure
        // tells which seat is covered and where. Hidden nodes are skipped because they cannot be
        // covered.
        var covered = sides
            .SelectMany(seat => seat.Options.Select(option => option.Node).Concat(seat.deadState.TableMarks).Append(seat.playerIndex)
                .Where(node => node.ActiveInTree && node.WorldRect.Overlaps(frame))
                .Select(node => $"{node.Name ?? node.GetType().Name} of seat {seat.GetPlayerData().userId + 1} at {node.WorldRect}"))
            .ToList();
        Assert.True(covered.Count == 0, $"The dialogue {frame} covers {string.Join("; ", covered)}.");
    }

    [Fact]
    public void The_Rorivas_letter_is_written_under_the_Rorivas_own_card()
    {
        using var table = new PortTable();
        // Seat 0 is the local player, so the first role in the list is the one whose card the
        // dialogue should carry.
        table.Root.playerInfoPresenterController.SetPublicRole([RoleList.Roriva, .. Enumerable.Repeat(RoleList.NormalCitizen1, 11)], false);

        table.Root.OpenRorivaNightDialoguePopup(NightActionState.Roriva, TeamsideRole.Independent, _ => { });
        table.Wait(0.5);
        var letter = Assert.IsType<Popup_RorivaLetterNightDialogue>(table.Client.Popups.GetPopup<Popup_RorivaLetterNightDialogue>());
        Assert.True(letter.roleCard.ActiveInTree);
        Assert.Equal("روریوا", letter.roleCard.Find<Heading>()!.Text);
        letter.OnDiscardSendMessage();
        table.Wait(1);
    }

    [Fact]
    public void A_roles_dialogue_shows_the_players_own_card_and_a_last_move_none()
    {
        using var table = new PortTable();
        table.Root.playerInfoPresenterController.SetPublicRole([RoleList.Doctor, .. Enumerable.Repeat(RoleList.NormalCitizen1, 11)], false);

        table.Root.OpenNightDialoguePopup(NightActionState.Doctor, TeamsideRole.Citizen);
        table.Wait(0.5);
        var doctor = Assert.IsType<Popup_NightDialogue>(table.Client.Popups.GetPopup<Popup_NightDialogue>());
        Assert.True(doctor.roleCard.Active);
        Assert.Equal("دکتر", doctor.roleCard.Find<Heading>()!.Text);
        // Ends the first dialogue before the next opens, so that the second lookup cannot find the
        // doctor's.
        doctor.DisableAllButtons(null);
        table.Wait(1);

        table.Root.OpenNightDialoguePopup(NightActionState.GreenPath, TeamsideRole.Citizen);
        table.Wait(0.5);
        Assert.False(Assert.IsType<Popup_NightDialogue>(table.Client.Popups.GetPopup<Popup_NightDialogue>()).roleCard.Active);
    }
}
