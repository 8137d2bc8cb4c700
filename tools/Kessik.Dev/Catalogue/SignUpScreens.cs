/*
 * Catalogue entries for signing up and for linking an account. The live entries launch a scenario
 * to the sign-up page and drive it by taps and typed text, stopping at the step to be shown, while
 * the popup entries open one popup by itself and set it up with sample text and callbacks that do
 * nothing. Linking and OpenProfileStep hold the setup that several entries share. State goes
 * through the static DataStore, so each value is written before the flow or popup that is started
 * after it.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class SignUpScreens : CatalogueSection
{
    private static readonly RewardDto Coins = new(RewardType.Coin, 1200), Gems = new(RewardType.Gem, 100);

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Popup<Popup_EnterName>("signup-name-popup", popup => popup.OnContinueConfirmRulesClick()),
        Popup<Popup_AgeConsent>("signup-age", popup => popup.Setup(() => { }, () => { }), seconds: 3),
        Popup<Popup_SelectAuthenticationMethod>("signup-method", popup =>
            popup.Setup(Enum.GetValues<AuthenticationMethod>().Select(method => new AuthenticationMethodDto(method, () => { })))),
        Live("signup-first-page", scenario => scenario.LaunchToSignUp()),
        Live("signup-guest-over", scenario => scenario.LaunchToSignUp(() =>
        {
            DataStore.Set<IsGuestModeAvailable>(false);
            DataStore.Set<IsUserGuest>(true);
        })),
        Live("signup-number", scenario =>
        {
            scenario.LaunchToSignUp().Tap("ورود با موبایل");
            // No number has been typed, so this asks for a code with the field still empty.
            scenario.Game.Tap("دریافت کد");
        }),
        Live("signup-code", scenario =>
        {
            var game = scenario.LaunchToSignUp();
            game.Tap("ورود با موبایل");
            game.Enter("شمارهٔ موبایل", "09123456789");
            // Waits for a text of the code step, so the entry does not end while the number step
            // is still up.
            game.WaitFor("تغییر شماره");
        }),
        Live("signup-avatar", scenario => OpenProfileStep(scenario).Tap("Avatar 5")),
        Live("signup-name", scenario => OpenProfileStep(scenario).Tap("ادامه")),

        Linking("linking-choose", _ =>
        {
            DataStore.Set<SyncedEmail>("shirin@example.org");
            new SyncAccountFlowPresenter().StartSyncAccountFlow();
        }),
        Linking("linking-change", _ => new ChangeAccountFlowPresenter().StartChangeAccountFlow()),
        Popup<Popup_EnterEmail>("linking-email", popup =>
        {
            popup.SetupForSyncEmail(
                "ثبت ایمیل", "میتونی با ثبت کردن ایمیل، حساب کاربریت رو ذخیره کنی و جایزه بگیری", Coins, _ => { });
            // Confirms with no email entered, so the popup is shown as it answers an empty field.
            popup.OnConfirm();
        }),
        Popup<Popup_EnterMobile>("linking-mobile", popup => popup.SetupForChangeEmail(
            "ورود حساب کاربری", "اگر قبلا حساب کاربری داشتی شماره موبایلت رو وارد کن تا وارد حسابت بشی", _ => { })),
        Popup<Popup_EnterOtp>("linking-code", popup => popup.SetupForSyncAccount(
            "ثبت موبایل", "کد تایید به موبایل ارسال شده لطفا کد رو وارد کن", Gems, 60, () => { }, _ => { })),
        Popup<Popup_ChangeAccountByEmail>("linking-change-by-email"),
        Live("linking-register-email", scenario =>
        {
            var game = scenario.LaunchToSignUp();
            // Opened over the running sign-up page, so the launch above has to come first.
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RegisterEmail>();
            game.Enter(RegisterEmailStaticTexts.placeHolderForEnterEmail, "shirin@example.org");
            scenario.Settle();
        }),
    ];

    /// <summary>
    /// Installs the email service and turns on both login methods before start runs, since the
    /// flows are started inside it.
    /// </summary>
    private static CatalogueEntry Linking(string name, Action<PopupSandbox> start) => OverWall(name, popups =>
    {
        new RegisterEmail_ServiceInstaller().Install();
        DataStore.Set<IsEmailActiveForNewLogin>(true);
        DataStore.Set<IsMobileActiveForNewLogin>(true);
        start(popups);
    });

    /// <summary>With one avatar on loan, and some that are not owned.</summary>
    private static HeadlessGame OpenProfileStep(Scenario scenario)
    {
        var game = scenario.LaunchToSignUp(() =>
        {
            DataStore.Set<IsUserOTPVerifiedButHaventEnteredInfoYet>(1);
            // Emptied first, so that the list holds exactly 1 to 16 and not those on top of
            // earlier values.
            DataStore.Field<AvatarInventory>().WipeList();
            DataStore.Field<AvatarInventory>().AppendValue([.. Enumerable.Range(1, 16).Select(id => $"{id}")]);
            // Avatars 3 and 4 are on loan, and the id sets the time left: 9 * 3 - 24 gives 3
            // hours, 9 * 4 - 24 gives 12.
            DataStore.Set<AvatarWithExpirationInventory>(Enumerable.Range(3, 2)
                .Select(id => new LoanAvatarInventory($"{id}", scenario.Time.GetUtcNow().AddHours(9 * id - 24))).ToList());
        });
        game.Tap("ورود با موبایل");
        return game;
    }
}
