using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>Asks the game master to confirm an action on the targeted seat. There is a subclass for each action.</summary>
public abstract class Popup_Approval : GameMasterPopup
{
    protected Popup_Approval() : base(ClosedBy.Force)
    {
        (secondsToWait, menuText) = (1, PopupTexts.ApprovalTitle);
        warnPresenter = new Token(Glyph.Gavel, Tone.Primary, Extent.Huge);
        yesButton = new(Tone.Confirm, PopupTexts.Yes, OnYesPressed);
        noButton = new(Tone.Danger, PopupTexts.No, OnNoPressed);
    }

    public GameButton yesButton { get; }
    public GameButton noButton { get; }

    /// <summary>The seat that was targeted when the question was put.</summary>
    protected int targetId { get; private set; }

    protected string roleName { get; private set; } = "";

    /// <param name="players">Those of the running match.</param>
    public virtual Popup_Approval Setup(PlayerController players)
    {
        targetId = players.GetGodTargetId();
        roleName = PresenterUtility.TranslateRoleToPersian(players.GetRoleType(targetId));
        Present(yesButton, noButton);
        return this;
    }

    public virtual void OnYesPressed() => Close();

    public virtual void OnNoPressed() => Close();

    protected override Node Layout() => Frame(new Row(Gap.Medium) { yesButton, noButton });
}
