/*
 * Shows players that a warning was given: one notice for the warned player, one for the others. In
 * both, the constructor sets the wait and the button, Setup hands that button to Present, and
 * SetText supplies the wording. The private notice waits 3 seconds and the public one 2.
 */
using Kessik.HostRun.Content;
namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>Tells a player that the game master has warned them.</summary>
public class Popup_WarningPrivateNotice : GameMasterPopup
{
    public Popup_WarningPrivateNotice() : base(ClosedBy.Nothing) =>
        (secondsToWait, okayButton) = (3, new(Tone.Primary, PopupTexts.Okay, OnOkayPressed));

    public GameButton okayButton { get; }

    public Popup_WarningPrivateNotice Setup()
    {
        Present(okayButton);
        return this;
    }

    public virtual void OnOkayPressed() => Close();

    public override void SetText() => text.Text = GameplayStaticTexts.warningPrivateNotice;

    protected override Node Layout() => Frame(okayButton);
}

/// <summary>Tells the other players of a warning. It makes way when the match moves on.</summary>
public class Popup_WarningPublicNotice : GameMasterPopup
{
    public Popup_WarningPublicNotice() : base(ClosedBy.Force) =>
        (secondsToWait, okayButton) = (2, new(Tone.Primary, PopupTexts.Okay, OnYesPressed));

    public GameButton okayButton { get; }

    protected int targetId { get; private set; }

    public Popup_WarningPublicNotice Setup(int targetId)
    {
        // Stored before Present because SetText builds its wording from targetId, which is 0 until
        // Setup runs.
        this.targetId = targetId;
        Present(okayButton);
        return this;
    }

    public virtual void OnYesPressed() => Close();

    /// <summary>
    /// The seat goes through SeatNumber.Shown, so targetId itself is not the number to display.
    /// </summary>
    public override void SetText() =>
        text.Text = GameplayStaticTexts.ConstructActPopupText(GameplayStaticTexts.warningPublicNotice, SeatNumber.Shown(targetId));

    protected override Node Layout() => Frame(okayButton);
}
