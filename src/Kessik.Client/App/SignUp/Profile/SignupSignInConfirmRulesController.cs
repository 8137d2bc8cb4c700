using Features.Global.MicroEvents;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Player.Accounts.LoginSignupErrorMassages;

namespace Kessik.Client.App.SignUp.Profile;

/// <summary>The field for a new player's name, the house rules, and the box that accepts them.</summary>
public sealed class SignupSignInConfirmRulesController : Component
{
    private const int LongestName = 12, ShortestName = 2;
    private const string NamePattern = "^[آا-یA-Za-z0-9_ ]+$";
    private const float TallestRules = 440;

    private static readonly (Glyph Glyph, string Text)[] Rules =
    [
        (Glyph.Heart, "با همه محترمانه حرف بزن؛ توهین و تهدید ممنوعه."),
        (Glyph.Mask, "بلوف بزن، ولی تبانی نکن و نقشت رو بیرون از بازی لو نده."),
        (Glyph.Hourglass, "تا آخر بازی بمون؛ رفتنت بازیِ بقیه رو خراب می‌کنه."),
        (Glyph.Lock, "شماره، نشانی و اطلاعات شخصیِ خودت و بقیه رو نگو."),
    ];

    private readonly TextField profileNameInputField = new("اسمت رو بنویس", Glyph.User) { Title = "اسم تو سر میز؛ ۲ تا ۱۲ حرف" };
    private readonly Checkbox checkBox = new("قوانین رو خوندم و قبول دارم");
    private (ErrorLine Line, string Fault)? shown;

    /// <param name="submitted">What Enter in the name field does.</param>
    public SignupSignInConfirmRulesController(Action submitted)
    {
        profileNameInputField.Submitted += _ => submitted();
        profileNameInputField.Changed += _ => ForgetMendedFault();
        checkBox.Changed += _ => ForgetMendedFault();
    }

    public bool ifConfirmedRules => checkBox.IsOn;

    /// <summary>Counts one try at giving a name, and shows what is wrong with it, if anything is.</summary>
    public bool Accepts(string profileName, bool rulesCheck, ErrorLine errorLine)
    {
        ServiceLocator.Find<EventManager>().Propagate(new EnterNameForSignupFunnel(), this);
        var fault = FaultOf(profileName, rulesCheck);
        if (fault is null)
            ErrorLine.ErrorMassagesRemove(errorLine);
        else
            ErrorLine.ErrorMassagesSetup(fault, errorLine);
        shown = fault is null ? null : (errorLine, fault);
        return fault is null;
    }

    public void Setup() => checkBox.IsOn = false;

    /// <summary>Hands over the name, without the spaces around it, and whether the rules are accepted.</summary>
    public void ConfirmRules(Action<string, bool> OnContinueButtonClick)
    {
        profileNameInputField.Text = profileNameInputField.Text.Trim(' ');
        OnContinueButtonClick(profileNameInputField.Text, ifConfirmedRules);
    }

    private static string? FaultOf(string profileName, bool rulesCheck) =>
        InputFieldChecker.IsInputFieldLengthValid(profileName, LongestName, ShortestName) switch
        {
            _ when !rulesCheck => confirmRules,
            _ when profileName == "" => chooseUsername,
            < 0 => chooseLongerUsername,
            > 0 => chooseShorterUsername,
            _ => InputFieldChecker.IsInputFieldMatchedWithRegex(profileName, NamePattern) ? null : profileNamePatternIncorrect,
        };

    // A fault that was shown goes as soon as it no longer holds; another fault waits for the next try to be shown.
    private void ForgetMendedFault()
    {
        if (shown is not var (line, fault) || FaultOf(profileNameInputField.Text.Trim(' '), ifConfirmedRules) == fault)
            return;
        ErrorLine.ErrorMassagesRemove(line);
        shown = null;
    }

    protected override Node Layout()
    {
        var scrollRect = new ScrollView(gap: Gap.Small) { MaxSize = new(float.PositiveInfinity, TallestRules) };
        foreach (var (glyph, text) in Rules)
        {
            var words = new Caption(text, Tone.Plain).AtStart().Grow();
            scrollRect.Add(new Row(Gap.Small) { new Icon(glyph, Extent.Small, Tone.Secondary), words }.FillWidth());
        }

        return new Column(Gap.Medium)
        {
            profileNameInputField,
            new Well
            {
                new Subheading("قوانین کسیک", Tone.Primary).AtStart(),
                scrollRect.FillWidth().With(new ScrollbarResetPositionHandler(scrollRect)),
            },
            checkBox.FillWidth(),
        }.FillWidth();
    }
}
