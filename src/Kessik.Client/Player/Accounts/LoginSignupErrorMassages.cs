using System.Runtime.CompilerServices;
using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Accounts;

/// <summary>What the sign-up and sign-in screens tell a player to correct. Each key ends in its entry's name.</summary>
public static class LoginSignupErrorMassages
{
    public static string OTPInvalidInput => Text();
    public static string InvalidPhoneNumber => Text();
    public static string SigninUnsuccessful => Text();
    public static string SignupUnsuccessful => Text();
    public static string loginSignupServerError => Text();
    public static string confirmRules => Text();
    public static string chooseUsername => Text();
    public static string chooseShorterUsername => Text();
    public static string chooseLongerUsername => Text();
    public static string chooseAvatar => Text();
    public static string profileNamePatternIncorrect => Text();

    private static string Text([CallerMemberName] string name = "") =>
        StringTables.Get("meta_login_signup_errors", $"LoginSignup.{name}");
}
