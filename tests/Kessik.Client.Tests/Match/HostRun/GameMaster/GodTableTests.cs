using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Tests.Match.HostRun.Screen.Ports;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

/// <summary>The match screen as the game master sees it: the table and their panel under it.</summary>
public sealed class GodTableTests
{
    private static readonly RoleList[] Roles =
        [AlCapone, Magician, Bomber, Roriva, Doctor, Detective, Professional, DieHard, Ocean, Gunner, Guardian, NormalCitizen1, God];

    [Fact]
    public void Every_seat_stands_above_the_game_masters_panel_whose_own_options_are_the_microphone_alone()
    {
        using var table = new CommonPortTable(seats: 13, myId: 12);
        table.Dealt(Roles);
        table.Seated();
        // The seats are shown to the game master as the cards are dealt, before either face of the panel is up.
        var panel = table.Root.GodPanel!;
        var seats = table.Root.playerInfoPresenterController;
        ((IGodSeatControls)table.Root).ShowGodSeats();
        panel.SetActive("GodAbility");
        table.Game.Advance(0.5);

        // The speaker at the foot of the table is in sight, and so are every seat's face, name and role.
        // Up is positive on the stage.
        var top = panel.abilityPresenter.WorldRect.Max.Y;
        Assert.All(Enumerable.Range(0, 12), id =>
        {
            var seat = seats.GetPlayerPresenter(id)!.Node;
            var lowest = seat.FindAll<Label>().Where(label => label.ActiveInTree && label.Text != "").Min(label => label.WorldRect.Min.Y);
            Assert.True(lowest > top, $"Seat {id} reaches down to {lowest}, under the panel's top at {top}.");
        });
        Assert.False(table.Root.godSpeakerOptionsPresenter.skipButton.Active);

        // Closer together, the seats rest smaller, so that a speaker grown for their turn keeps off the names beside it.
        Assert.All(Enumerable.Range(0, 12), id => Assert.True(seats.GetPlayerPresenter(id)!.mainScale < PlayerInfoPresenter.RestingScale));

        // In their own turn the panel's voice face says so; the footer's own line, under the panel, stays away.
        var turn = new Calls<bool>();
        table.Port.ActivateVoice(12, 0, 0, true, true, false, false, null, (false, false), null, turn.Call);
        table.Game.Until(() => table.Overlay is not null, 5);
        table.Game.Until(() => table.Overlay is null, 20);
        table.Game.Advance(1);
        Assert.True(table.Root.godSpeakerOptionsPresenter.Node.Active);
        Assert.False(table.Root.stagePresenter.footerPresenter.myTurnText.Active);
    }
}
