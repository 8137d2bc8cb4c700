/*
 * Drives the sign-up scene along its separate ways in: by mobile number, as a guest, and as a
 * guest whose time has run out. Each scenario launches into that scene, sometimes with a callback
 * that prepares stored state, and follows the buttons to the home scene or back to the start.
 * Codes are read from the scenario's outbox, and the outcome is judged by the player id and
 * profile fields in the data store. Relaunching, on the same device or on a tablet, shows what was
 * really kept.
 */
using Features.Core.DataManagement;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Accounts;

public sealed class SignUpSceneScenarios
{
    private const string Number = "09123456789", NumberField = "شمارهٔ موبایل", CodeField = "کد دریافتی";
    private const string ByMobile = "ورود با موبایل";

    private static string PlayerId => DataStore.Field<ID>().Text;

    [Fact]
    public void A_new_number_signs_up_through_the_profile_step_and_then_signs_in_elsewhere_without_it()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToSignUp();
        var guest = PlayerId;
        game.Tap(ByMobile);
        game.Enter(NumberField, "0812345678");
        game.WaitFor(LoginSignupErrorMassages.InvalidPhoneNumber);
        // The same number as Number, typed in Persian digits; the form has to accept it and reach
        // the code step.
        AskForCode(game, "۰۹۱۲۳۴۵۶۷۸۹");
        game.Enter(CodeField, "1");
        game.WaitFor(LoginSignupErrorMassages.OTPInvalidInput);
        scenario.TakeRefusals(403);
        game.Enter(CodeField, scenario.Outbox[^1].Code);
        game.WaitFor("آواتارت رو انتخاب کن");
        var member = PlayerId;
        Assert.NotEqual(guest, member);

        // The sign-up scene resumes at the profile step after a restart.
        game = scenario.LaunchToSignUp();
        game.Tap(ByMobile);
        game.Advance(0.5);
        // The half second lets the step appear. The button that asks for a code must be absent,
        // because the number was already proved before the restart.
        Assert.False(game.Shows("دریافت کد"));
        game.Tap("خانم‌ها");
        game.Tap("Avatar 1");
        game.Tap("ادامه");
        game.GiveName("نازنین");
        scenario.WaitForScene(Scenes.Meta);
        game.WaitFor("نازنین");

        game = scenario.LaunchToSignUp(device: "tablet");
        game.Tap(ByMobile);
        // Again the same number: +98 takes the place of the leading 0 and the spaces are dropped,
        // so 0912 345 6789 is found and its member signs in with no profile step.
        AskForCode(game, "+98 912 345 6789");
        game.Enter(CodeField, scenario.Outbox[^1].Code);
        scenario.WaitForScene(Scenes.Meta);
        scenario.LaunchToHome("tablet");
        Assert.Equal((member, "1"), (PlayerId, DataStore.Field<AvatarID>().Text));
    }

    [Fact]
    public void A_code_can_be_sent_another_way_and_again_after_two_minutes_and_quitting_there_keeps_the_account()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToSignUp(() =>
            ServiceLocator.Find<AuthenticationMethodRepositoryService>().AddAuthenticationMethod(AuthenticationMethod.Bale));
        var guest = PlayerId;
        // With this set, a stored number would be used to sign in at the next launch, so the final
        // check would notice a number kept too early.
        DataStore.Set<IsUserAuthenticatedProperly>(1);
        game.Tap(ByMobile);
        game.Enter(NumberField, Number);
        game.Tap("پیامک");
        game.Tap("روش دیگر");
        game.Tap("پیام‌رسان بله");
        game.WaitFor("کد رو در بله");
        game.WaitFor("۱۱۹ ثانیه تا ارسال دوباره کد.");
        // From 119 seconds this leaves about 2, so the resend button must still be hidden; the tap
        // after the check then waits for it to appear.
        game.Advance(117);
        Assert.False(game.Shows("ارسال مجدد"));
        game.Tap("ارسال مجدد");
        scenario.Settle();
        // One message by SMS, one after changing the way, and one resend, which must stay with the
        // way chosen last.
        Assert.Equal(["sms", "bale", "bale"], scenario.Outbox.Select(sent => sent.Channel));
        game.Tap("تغییر شماره");
        game.Tap("بازگشت");
        game.WaitFor("ورود مهمان");

        scenario.LaunchToHome();
        Assert.Equal((guest, ""), (PlayerId, DataStore.Field<MobileNumber>().Text));
    }

    [Fact]
    public void A_guest_is_told_when_the_server_is_down_and_is_asked_for_a_profile_only_while_nameless()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToSignUp();
        // Blanked on the backend after the launch, so that entering as a guest has to ask for a
        // profile.
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = ''");
        scenario.StopBackend();
        game.Tap("ورود مهمان");
        game.Tap("تایید");
        game.WaitFor(message_SignupError);
        game.TakeErrors();
        game.Tap("CloseButton");
        scenario.StartBackend();
        game.Tap("ورود مهمان");
        game.Tap("تایید");
        game.Tap("ادامه");
        game.GiveName("Kaveh");
        scenario.WaitForScene(Scenes.Meta);
        // No avatar is tapped in this scenario, so 2 is the one the player has without choosing.
        Assert.Equal(("Kaveh", "2"), (DataStore.Field<ProfileName>().Text, DataStore.Field<AvatarID>().Text));

        game = scenario.LaunchToSignUp();
        game.Tap("ورود مهمان");
        game.Tap("تایید");
        // The name given earlier is now on the account, so home is reached with no profile step in
        // between.
        scenario.WaitForScene(Scenes.Meta);
        game.WaitFor("Kaveh");
    }

    [Fact]
    public void A_guest_whose_time_is_over_keeps_the_account_by_giving_it_a_number()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToSignUp(() =>
        {
            // Together these two fields put the device in the state of a guest who may no longer
            // play as one.
            DataStore.Set<IsGuestModeAvailable>(false);
            DataStore.Set<IsUserGuest>(true);
        });
        var guest = PlayerId;
        game.Tap("حفظ همین حساب");
        game.Enter(NumberField, Number);
        game.WaitFor(DataStore.Field<AfterGuestIsOverMessageForNewMobile>().Text);
        game.Tap("تایید");
        // The longer limit covers the two-minute wait before a code can be sent again.
        game.Tap("ارسال مجدد", seconds: 130);
        scenario.Settle();
        // Index 1 is the resent code; index 0 holds the first one.
        game.Enter(CodeField, scenario.Outbox[1].Code);
        scenario.WaitForScene(Scenes.Meta);
        Assert.Equal((guest, false), (PlayerId, DataStore.Field<IsUserGuest>().value));
        // Dropping the leading 0 leaves 9123456789, so the check holds whether the number is
        // stored with a 0 or with a country code in front.
        Assert.EndsWith(Number[1..], DataStore.Field<MobileNumber>().Text);
    }

    /// <summary>
    /// Returns once the button for changing the number shows, which marks the code step, so callers
    /// can go on to enter a code.
    /// </summary>
    private static void AskForCode(HeadlessGame game, string number)
    {
        game.Enter(NumberField, number);
        game.WaitFor("تغییر شماره");
    }
}
