using System.Globalization;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// Asks for one of the roles dealt in this match: the Beautiful Mind's guess of a player's role, against the turn's countdown,
/// or, in a report, the role that the reported player gave away. The roles come in a new order each time.
/// </summary>
public sealed class Popup_GuessRole : BasePopup
{
    private readonly string guessRoleText = PopupsStaticTexts.GuessTheRoleOfPlayerPrompt;
    private readonly Heading selectedPlayer = new Heading().Lines(2);
    private readonly Grid _roleButtonParent = new(new Vector2(272, 176), Gap.Medium, columns: 3);
    private readonly GameButton button;
    private readonly DialogFrame frame;

    private Action<object, bool>? doneAction;
    private Func<long>? getRemainTime;
    // The seconds left as last read; the countdown reads the clock afresh each step.
    private long remainTime;
    private bool picked;

    public Popup_GuessRole()
    {
        button = new GameButton(Tone.Quiet, "بی‌خیال", () => Close(), ButtonSize.Small).Hidden();
        frame = new DialogFrame("حدس نقش", () => Close(), Tone.Special);
    }

    /// <summary>The close button, shown only in a report.</summary>
    public RoundButton closeButton => frame.CloseButton;

    /// <param name="doneAction">Given the role, boxed, and true.</param>
    /// <param name="getRemainTime">The turn's seconds left.</param>
    public void Setup(IReadOnlyList<RoleList> inGameRoles, int selectedPlayerId, Action<object, bool> doneAction,
        Func<long> getRemainTime, string publicRoleRizov, string publicRoleCity, string rorivaRole)
    {
        SetMaxScale();
        (this.getRemainTime, remainTime, this.doneAction) = (getRemainTime, getRemainTime(), doneAction);
        selectedPlayer.Text = string.Format(CultureInfo.InvariantCulture, guessRoleText, Persian.Digits(SeatNumber.Shown(selectedPlayerId)));
        CreateRoleButtons(inGameRoles, publicRoleRizov, publicRoleCity, rorivaRole);
        Visible = true;
        closeButton.Active = false;
        (canForceClose, backButtonWorks, isBackgroundClickable) = (true, false, false);
        OnOpenAction(() => StartRoutine(CountDown()), 0.5f);
    }

    /// <param name="doneAction">Given the role that was picked.</param>
    /// <param name="cancelAction">Not called: leaving without a pick sends nothing.</param>
    public void SetupReport(PublicRole roleData, Action<RoleList> doneAction, Action? cancelAction)
    {
        this.doneAction = (role, _) => doneAction((RoleList)role);
        (button.Interactable, button.Active) = (true, true);
        (canForceClose, backButtonWorks, isBackgroundClickable) = (false, true, true);
        selectedPlayer.Text = PopupsStaticTexts.RoleReportQuestion;
        CreateRoleButtons(roleData.roles, roleData.rizovBack, roleData.cityBack, roleData.rorivaBack);
        SetMaxScale();
        closeButton.Active = true;
        Visible = true;
    }

    /// <summary>A role button was pressed; only the first press counts.</summary>
    public void SelectRoleCallback(RoleList selectedRole)
    {
        if (picked || IsClosing)
            return;
        picked = true;
        _roleButtonParent.Interactable = false;
        doneAction?.Invoke(selectedRole, true);
        Close();
    }

    protected override Node Layout() => frame.Holding(selectedPlayer, _roleButtonParent, button);

    private void CreateRoleButtons(IReadOnlyList<RoleList> roles, string rizovBack, string cityBack, string rorivaBack)
    {
        var shuffled = Utility.Shuffle(roles.ToList());
        foreach (var role in shuffled.Where(role => role != RoleList.God))
        {
            var back = PresenterUtility.IsRizov(role) ? rizovBack : role == RoleList.Roriva ? rorivaBack : cityBack;
            Instantiate<PublicRolePresenter>(_roleButtonParent).Setup(role, Resources.Find<Sprite>(back), SelectRoleCallback);
        }
    }

    private IEnumerable<Yield> CountDown()
    {
        do
            yield return Yield.Seconds(Countdown.CheckSeconds);
        while ((remainTime = getRemainTime!()) >= 1);
        Close(closeDelay: 0.5f);
    }
}
