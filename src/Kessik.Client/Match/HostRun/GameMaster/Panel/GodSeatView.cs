using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Client.Match.HostRun.GameMaster.Panel;

/// <summary>The seat on which the game master acts, as the panel shows it: face, number, name and role.</summary>
public sealed class GodSeatView : Component
{
    private readonly Portrait portrait = new(side: Extent.Large);
    private readonly NamePlate plate = new();
    private readonly Chip role = new("", Tone.Special);
    private readonly Caption heading = new("", Tone.Quiet);

    /// <summary>The id of the shown player; -1 while nobody is shown.</summary>
    public int playerId { get; private set; } = -1;

    /// <param name="heading">What the game master is doing with this seat.</param>
    public void Setup(PlayerController table, int id, string heading)
    {
        playerId = id;
        this.heading.Text = heading;
        var seat = table.IsSeat(id) ? table.players[id] : null;
        // The face that the seat shows, so that the game master knows whom the panel means at a glance.
        portrait.Picture = seat is null ? null : PlayerInfoPresenter.PictureOf(seat.playerData);
        portrait.Ring = seat is null ? Tone.Quiet : seat.isSpectator ? Tone.Danger : Tone.Primary;
        portrait.IsDimmed = seat?.isSpectator == true;
        (plate.Number, plate.Text) = (SeatNumber.Shown(id), seat?.GetName() ?? "");
        SetGodUIText(seat);
    }

    /// <summary>The game master sees every role, and whether the seat is still in the game.</summary>
    public void SetGodUIText(PlayerModel? seat)
    {
        role.Active = seat is not null;
        if (seat is null)
            return;
        role.Text = seat.isSpectator ? "بیرون از بازی" : PresenterUtility.TranslateRoleToPersian(seat.GetRoleType());
        role.Tone = seat.isSpectator ? Tone.Quiet : Tone.Special;
    }

    protected override Node Layout() => new Row(Gap.Medium)
    {
        portrait,
        new Column(Gap.Small) { heading.AtStart(), plate, role },
    };
}
