using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>Asks the game master to confirm an action on the targeted seat. There is a subclass for each action.</summary>
public abstract class Popup_Approval : GameMasterPopup
{
    private IGameMasterRequests? requests;

    protected Popup_Approval() : base(ClosedBy.Force)
    {
        (secondsToWait, menuText) = (1, PopupTexts.ApprovalTitle);
        warnPresenter = new Token(Glyph.Gavel, Tone.Primary, Extent.Huge);
        yesButton = new(Tone.Confirm, PopupTexts.Yes, OnYesPressed);
        noButton = new(Tone.Danger, PopupTexts.No, OnNoPressed);
    }

    public GameButton yesButton { get; }
    public GameButton noButton { get; }

    /// <summary>What the yes button sends.</summary>
    protected abstract GodAction action { get; }

    /// <summary>The question, with the seat's number at {0} and its role at {1}.</summary>
    protected abstract string question { get; }

    /// <summary>The seat that was targeted when the question was put.</summary>
    protected int targetId { get; private set; }

    protected string roleName { get; private set; } = "";

    /// <param name="game">The running match, whose strategy sends the answer.</param>
    public Popup_Approval Setup(GameModel game)
    {
        requests = game.gamePlayStrategy as IGameMasterRequests;
        return Setup(game.playerController);
    }

    /// <param name="players">Those of the running match.</param>
    public virtual Popup_Approval Setup(PlayerController players)
    {
        targetId = players.GetGodTargetId();
        roleName = PresenterUtility.TranslateRoleToPersian(players.GetRoleType(targetId));
        Present(yesButton, noButton);
        return this;
    }

    /// <summary>Sends at once: a turn that closes the question while it folds away must not lose the answer given.</summary>
    public virtual void OnYesPressed()
    {
        requests?.HandleSendingGodAction((int)action, targetId);
        Close();
    }

    public virtual void OnNoPressed() => Close();

    public override void SetText() => text.Text = GameplayStaticTexts.ConstructActPopupText(question, SeatNumber.Shown(targetId), roleName);

    protected override Node Layout() => Frame(new Row(Gap.Medium) { yesButton, noButton });
}

public sealed class Popup_KickInstant : Popup_Approval
{
    protected override GodAction action => GodAction.InstantKick;
    protected override string question => GameplayStaticTexts.kickInstantText;
}

public sealed class Popup_KickEndOfNight : Popup_Approval
{
    protected override GodAction action => GodAction.EndOfNightKick;
    protected override string question => GameplayStaticTexts.kickEndOfNightText;

    public override void OnYesPressed()
    {
        Log.Info("Kick Pressed");
        base.OnYesPressed();
    }
}

public sealed class Popup_WarningPrivate : Popup_Approval
{
    protected override GodAction action => GodAction.PrivateWarning;
    protected override string question => GameplayStaticTexts.warningPrivateText;
}

public sealed class Popup_WarningPublic : Popup_Approval
{
    public Popup_WarningPublic() => warnPresenter = new Token(Glyph.Warning, Tone.Primary, Extent.Huge);

    protected override GodAction action => GodAction.PublicWarning;
    protected override string question => GameplayStaticTexts.warningPublicText;

    public override Popup_Approval Setup(PlayerController players)
    {
        base.Setup(players);
        SetupWarningCard();
        return this;
    }

    /// <summary>Swings the warning card into view.</summary>
    public void SetupWarningCard()
    {
        (warnPresenter.AnchoredPosition, warnPresenter.Scale) = (Vector2.Zero, Vector2.Zero);
        warnPresenter.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        warnPresenter.PunchRotation(12, 0.6f);
    }
}

public sealed class Popup_SilentPlayer : Popup_Approval
{
    protected override GodAction action => GodAction.MutePlayer;
    protected override string question => GameplayStaticTexts.silentPlayerText;
}

public sealed class Popup_SkipPlayer : Popup_Approval
{
    protected override GodAction action => GodAction.SkipSpeakTurn;
    protected override string question => GameplayStaticTexts.skipPlayerText;
}

public sealed class Popup_VotePermission : Popup_Approval
{
    protected override GodAction action => GodAction.VotePermission;
    protected override string question => GameplayStaticTexts.votePermissionText;
}
