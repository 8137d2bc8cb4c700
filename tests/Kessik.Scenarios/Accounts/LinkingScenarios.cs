/*
 * Plays the ways in which a player ties a phone number or an email address to an account, and the
 * ways back into that account from another device. Begin opens a flow from the profile popup and
 * sends the address; the scenario then enters a wrong code, finishes with the newest code in the
 * outbox, or dismisses a refusal. Launches within one scenario share its backend, so an account
 * linked on one device can be found from the next. Account identity is judged by the stored player
 * id, and balances by what the HUD shows.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using GameRules.Application.Contract.Boundary.Input.Requests;
using InterfaceAdapters.Contract.GameRequest;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Hud;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Accounts;

public sealed class LinkingScenarios
{
    private const string Link = "ثبت اکانت", Change = "ورود به حساب", CodeField = "کد دریافتی", Owner = "Laleh";

    private static readonly Channel Mobile = new("موبایل", "شمارهٔ موبایل", "09123456789");
    private static readonly Channel Email = new("ایمیل", "نشانی ایمیل", "laleh@example.org");

    /// <summary>
    /// Read anew from the store at each use, so an id that is to be compared after a launch or a
    /// switch must first be kept in a local.
    /// </summary>
    private static string PlayerId => DataStore.Field<ID>().Text;

    /// <summary>
    /// Needs the home HUD on stage; without it the lookup gives null and the read throws.
    /// </summary>
    private static (int Coins, int Gems) Shown =>
        (Stage.Find<MetaHUDController>()!.GetCoinOrGemCount("coin"), Stage.Find<MetaHUDController>()!.GetCoinOrGemCount("gem"));

    [Fact]
    public void A_guest_links_a_number_and_an_address_and_reaches_the_account_from_other_devices()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        // Taken before the first link and compared after both, so 500 coins and 100 gems are the
        // total for the two channels: a HUD showing 40 gems here must show 140 after the loop.
        var (owner, rewarded) = (PlayerId, (Shown.Coins + 500, Shown.Gems + 100));
        // Written straight to the backend's store, so that another device can show this name only
        // by loading the owner's account.
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {Owner}");
        foreach (var channel in new[] { Mobile, Email })
        {
            Begin(scenario, Link, channel);
            // The wrong code comes first to show that a refusal leaves the flow open for the right
            // one.
            EnterWrongCode(scenario, message_verifyOTPInvalid);
            FinishLinking(scenario);
        }

        Assert.Equal(rewarded, Shown);
        Assert.Equal(Email.Address, DataStore.Field<SyncedEmail>().Text);
        scenario.LaunchToHome();
        Assert.Equal(owner, PlayerId);

        (Channel, string)[] ways =
            [(Mobile, "کد تایید به موبایل ارسال شده لطفا کد رو وارد کن"), (Email, message_verifyOTPInvalid)];
        // The refusal text travels with the channel because signing in words it differently for a
        // number, while linking showed the same text for both.
        foreach (var (channel, refusal) in ways)
        {
            // The address doubles as the device name, which gives each pass a device of its own
            // with a guest who is not the owner.
            var game = scenario.LaunchToHome(channel.Address);
            Assert.NotEqual(owner, PlayerId);
            // Plants belongings on the guest, so that the empty inventories after the switch show
            // that they were cleared rather than never filled.
            DataStore.Field<StickerInventory>().AddValue("borrowed");
            DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory> { new("9", DateTimeOffset.MaxValue) });
            var link = new GameServerLink();
            // Swapped in only after the launch has reached home, since this link throws on
            // everything except a disconnect.
            ServiceLocator.UnRegister<GameServerConnectionService>();
            ServiceLocator.Register(link);
            Begin(scenario, Change, channel);
            EnterWrongCode(scenario, refusal);
            game.Enter(CodeField, scenario.Outbox[^1].Code);
            // The old home scene must be seen to go first. Otherwise the later wait for the same
            // scene could be met by the one still open, and the inventories could be checked
            // before the switch had cleared them.
            game.WaitUntil(() => !GameScenes.IsActive(Scenes.Meta));
            Assert.Equal(1, link.Disconnects);
            Assert.Empty(DataStore.Field<StickerInventory>().value);
            Assert.Empty(DataStore.Field<AvatarWithExpirationInventory>().value ?? []);
            scenario.WaitForScene(Scenes.Meta);
            game.WaitFor(Owner);
            // Waits instead of asserting, as the balances may reach the HUD later than the scene
            // and the name.
            game.WaitUntil(() => Shown == rewarded);
            game.Tap("MenuButton");

            // A fresh launch on the same device shows that the switch was stored and did not last
            // only for the running game.
            scenario.LaunchToHome(channel.Address);
            Assert.Equal(owner, PlayerId);
        }
    }

    [Fact]
    public void A_number_that_is_taken_cannot_be_linked_and_one_that_is_free_leads_to_no_account()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        // Has to come before the linking below, which makes the number a known one and would turn
        // this refusal into a sent code.
        Begin(scenario, Change, Mobile);
        Dismiss(scenario.Game, message_mobileNotFound);
        Begin(scenario, Link, Mobile);
        FinishLinking(scenario);

        scenario.LaunchToHome("tablet");
        Begin(scenario, Link, Mobile);
        Dismiss(scenario.Game, message_mobileAlreadyInUsed);
        // The one message is the code of the successful link; neither refused attempt sent any.
        Assert.Single(scenario.Outbox);
    }

    [Fact]
    public void Quitting_at_the_code_step_leaves_the_player_in_their_own_account()
    {
        using var scenario = new Scenario();
        // Another account must hold the number first, or the later attempt to change accounts
        // would stop at the not-found message and never reach the code step.
        scenario.LaunchToHome("other");
        Begin(scenario, Link, Mobile);
        FinishLinking(scenario);

        scenario.LaunchToHome();
        var guest = PlayerId;

        // Such a player signs in by the stored number, if there is one.
        DataStore.Set<IsUserAuthenticatedProperly>(1);
        Begin(scenario, Change, Mobile);
        scenario.Game.WaitFor<Popup_EnterOtp>();

        scenario.LaunchToHome();
        // The number must be blank as well as the id unchanged: a number stored before its code
        // was proved could sign the player in to the other account at this launch.
        Assert.Equal((guest, ""), (PlayerId, DataStore.Field<MobileNumber>().Text));
    }

    [Fact]
    public void An_address_registered_in_one_window_signs_in_from_the_sign_up_scene()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var owner = PlayerId;
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RegisterEmail>();
        game.Enter(RegisterEmailStaticTexts.placeHolderForEnterEmail, "laleh@example");
        game.WaitFor(RegisterEmailStaticTexts.emailFormatIsInvalid.Trim());

        // Once the wait is over, a resend goes to the address that was kept, though the field now holds a code.
        game.Enter(RegisterEmailStaticTexts.placeHolderForEnterEmail, Email.Address);
        scenario.Settle();
        game.TypeInto(RegisterEmailStaticTexts.placeHolderForEnterOtp, "12");
        game.Advance(121);
        game.Tap("ارسال مجدد");
        scenario.Settle();
        // The last two messages are the first send and the resend, and both must carry the kept
        // address.
        Assert.Equal([Email.Address, Email.Address], scenario.Outbox.TakeLast(2).Select(line => line.Address));
        game.Enter(RegisterEmailStaticTexts.placeHolderForEnterOtp, scenario.Outbox[^1].Code);
        game.WaitFor(RegisterEmailStaticTexts.emailSuccessfullyRegistered.Trim());

        game = scenario.LaunchToSignUp(device: "tablet");
        game.Tap("ورود با ایمیل");
        ProveAddress();
        scenario.WaitForScene(Scenes.Meta);
        Assert.Equal(owner, PlayerId);

        // Works on the captured game variable, which by the time of the call holds the tablet's
        // launch and not the first one.
        void ProveAddress()
        {
            game.Enter(RegisterEmailStaticTexts.placeHolderForEnterEmail, Email.Address);
            scenario.Settle();
            game.Enter(RegisterEmailStaticTexts.placeHolderForEnterOtp, scenario.Outbox[^1].Code);
        }
    }

    /// <summary>
    /// The profile popup may still be open from the previous channel, so it is opened only when
    /// missing. Settling at the end lets the backend answer before the caller reads the outbox or
    /// looks for a message.
    /// </summary>
    private static void Begin(Scenario scenario, string flow, Channel channel)
    {
        var game = scenario.Game;
        if (Stage.Find<Popup_Profile>() is null)
            game.Tap("ProfileButton");
        game.Tap(flow);
        game.Tap(channel.Button);
        game.Enter(channel.Field, channel.Address);
        scenario.Settle();
    }

    private static void FinishLinking(Scenario scenario)
    {
        var game = scenario.Game;
        game.Enter(CodeField, scenario.Outbox[^1].Code);

        // An impatient second press must not send the spent code again.
        Stage.Find<Popup_EnterOtp>()?.OnConfirm();
        game.Tap("دریافت");
        // Leaves time for a late answer to the second press to show itself before the code popup
        // is checked to be gone.
        game.Advance(3);
        Assert.Null(Stage.Find<Popup_EnterOtp>());
    }

    /// <summary>
    /// Relies on the sent code not being 123. The 403 that the backend answers is expected here, so
    /// it is taken off the scenario's list of refusals.
    /// </summary>
    private static void EnterWrongCode(Scenario scenario, string refusal)
    {
        scenario.Game.Enter(CodeField, "123");
        Dismiss(scenario.Game, refusal);
        scenario.TakeRefusals(403);
    }

    /// <summary>
    /// The text must equal a whole paragraph of the popup. Waiting for its destruction keeps the
    /// next call from finding this same popup again.
    /// </summary>
    private static void Dismiss(HeadlessGame game, string message)
    {
        var popup = game.WaitFor<Popup_Message>();
        Assert.Contains(popup.Node.FindAll<Paragraph>(), paragraph => paragraph.Text == message);
        game.Press(Key.Escape);
        game.WaitUntil(() => popup.IsDestroyed);
    }

    private sealed record Channel(string Button, string Field, string Address);

    /// <summary>The old account's link to the game server, which must be dropped before the switch.</summary>
    private sealed class GameServerLink : GameServerConnectionService
    {
        /// <summary>
        /// Checked to be exactly 1 after a switch, so both a missing and a repeated disconnect fail
        /// the scenario.
        /// </summary>
        public int Disconnects { get; private set; }

        public Task DisconnectAsync()
        {
            Disconnects++;
            return Task.CompletedTask;
        }

        // The switch only disconnects.
        public ReliableUdpClient GetClient() => throw new NotSupportedException();

        public Task SendRequest<T>(T data) where T : Request => throw new NotSupportedException();

        public Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel => throw new NotSupportedException();

        public void Connect() => throw new NotSupportedException();

        public void Dispose() => throw new NotSupportedException();

        public Task ConnectAsync() => throw new NotSupportedException();

        public void Connect(string ip, int port) => throw new NotSupportedException();

        public void SetMatchId(string matchId) => throw new NotSupportedException();
    }
}
