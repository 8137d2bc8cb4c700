/*
 * Tests the parts of signing up one by one: the name form, the ways of sending a code, the checks
 * of typed text, the avatar picker, and the popups for age, code and e-mail. Most tests show a
 * piece in a headless client, type or tap as a player would, and read the visible texts or the
 * values given to callbacks. Waiting is done on the game's clock, so a countdown of a minute
 * passes at once.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.SignUp;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Users;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Localization;

namespace Kessik.Client.Tests.App.SignUp;

public sealed class SignUpPieceTests
{
    /// <summary>
    /// The tick is asked for before the name is looked at, then come emptiness, length and pattern.
    /// Length counts after trimming: " a " is one letter and too short, 13 letters are too many,
    /// and the accepted name with spaces around it has exactly 12. The zero-width non-joiner, the
    /// Persian digit and the hyphen have a fitting length and fail on the pattern.
    /// </summary>
    [Theory]
    [InlineData("", false, "confirmRules")]
    [InlineData("   ", true, "chooseUsername")]
    [InlineData(" a ", true, "chooseLongerUsername")]
    [InlineData("abcdefghijklm", true, "chooseShorterUsername")]
    [InlineData("علی\u200cرضا", true, "profileNamePatternIncorrect")]
    [InlineData("ali۱", true, "profileNamePatternIncorrect")]
    [InlineData("a-b", true, "profileNamePatternIncorrect")]
    [InlineData(" آرش_Gol 2000 ", true, null)]
    [InlineData("پگ", true, null)]
    public void A_name_is_trimmed_and_answered_by_the_first_rule_it_breaks(string typed, bool accepts, string? fault)
    {
        using var client = new TestClient();
        var (form, line) = (new SignupSignInConfirmRulesController(() => { }), new ErrorLine());
        client.Game.Show(new Kessik.Engine.Layouts.Column { form, line }.Wide(900));
        client.Game.TypeInto("اسمت رو بنویس", typed);
        if (accepts)
            client.Game.Tap(form.Node.Find<Checkbox>()!);

        string? accepted = null;
        // Accepts both judges the name and writes the fault into the line, so accepted stays null
        // whenever a fault is shown.
        form.ConfirmRules((name, ticked) => accepted = form.Accepts(name, ticked, line) ? name : null);

        Assert.Equal(fault is null ? typed.Trim() : null, accepted);
        if (fault is not null)
            client.Game.WaitFor(StringTables.Get("meta_login_signup_errors", $"LoginSignup.{fault}"));
    }

    [Fact]
    public void A_faults_line_goes_once_the_name_is_mended_and_stays_while_it_still_holds()
    {
        using var client = new TestClient();
        var (form, line) = (new SignupSignInConfirmRulesController(() => { }), new ErrorLine());
        client.Game.Show(new Kessik.Engine.Layouts.Column { form, line }.Wide(900));
        client.Game.Tap(form.Node.Find<Checkbox>()!);
        client.Game.TypeInto("اسمت رو بنویس", "ش");
        form.ConfirmRules((name, ticked) => form.Accepts(name, ticked, line));
        Assert.True(line.Active);

        // The space is trimmed away, leaving one letter, so the fault still holds; the letters
        // typed next make it a valid name. The line follows on the next frame, hence the Step
        // after each typing.
        client.Game.Type(" ");
        client.Game.Step();
        Assert.True(line.Active);
        client.Game.Type("یرین");
        client.Game.Step();
        Assert.False(line.Active);
    }

    /// <summary>
    /// Names are matched without regard to case, and a number counts by its enum value, so "2"
    /// gives Bale. Unknown numbers, empty texts and nulls are dropped, and a repeated name keeps
    /// its first place. With nothing named, a text message is offered although HasNoAuthMethod
    /// still answers true.
    /// </summary>
    [Theory]
    [InlineData(new[] { "sms", "BALE", "email", "sms" }, new[] { AuthenticationMethod.Sms, AuthenticationMethod.Bale })]
    [InlineData(new[] { "2", "7", "-1", "", null }, new[] { AuthenticationMethod.Bale })]
    [InlineData(new string?[] { }, new[] { AuthenticationMethod.Sms })]
    public void The_ways_of_sending_a_code_are_those_the_server_names_once_each_and_else_a_text_message(
        string?[] named, AuthenticationMethod[] offered)
    {
        var repository = new AuthenticationMethodRepositoryService();
        repository.AddAuthenticationMethods(named);
        Assert.Equal(offered, repository.GetSafeAvailableMethods());
        Assert.Equal(named.Length == 0, repository.HasNoAuthMethod());
    }

    [Fact]
    public void Typed_numbers_and_codes_are_checked_by_their_form()
    {
        Check(text => InputFieldChecker.IsPhoneNumberValid(text),
            ["0912 000 0000", "+98 912 000 0000", "00989120000000", "9120000000"], ["912 0000", "0812 000 0000", ""]);
        // A group id is a capital G, a hyphen and exactly seven digits.
        Check(InputFieldChecker.IsGroupIdValid, ["G-0000123"], ["G-000012", "g-0000123", "G-00001234", "G-00001a3"]);
        Check(InputFieldChecker.IsQuorvelIdValid, ["کد: aB3"], ["", "QR", "QRV-", "QRV-a b"]);
        // The last bad text is one above the largest int, so a number that overflows is refused
        // and not wrapped.
        Check(InputFieldChecker.IsInputFieldOnlyNumber, [" 123 ", "-5"], ["", "1 2", "1a", "2147483648"]);
        Check(InputFieldChecker.IsValidOtp, ["123", "123456789"], ["", "12", "1234567890"]);
        Check(InputFieldChecker.IsValidEmail, ["a.b+c@d-e.ir"], ["a@b.c", "a b@c.ir", "@c.ir"]);

        // Filters both lists together: the result equals the good list only if each good text
        // passes and each bad one fails, and a failure names the texts concerned.
        static void Check(Func<string, bool> isValid, string[] good, string[] bad) =>
            Assert.Equal(good, good.Concat(bad).Where(isValid));
    }

    [Fact]
    public void The_picker_lists_active_avatars_owned_first_and_blocks_confirming_one_that_is_not_owned()
    {
        using var client = new TestClient();
        var game = client.Game;
        _ = client.Popups;
        new InventoryContainer_ServiceInstaller().Install();
        new AssetManagerServiceImplementation_Installer().Install();
        new AvatarRestrictionServiceInstaller().Install();
        var men = Enumerable.Range(1, 32).Select(id => $"{id}")
            .Where(id => AssetManagerService.Local.GetAssetOfType<AvatarAsset>(id)!.Gender == 0).ToArray();
        var (locked, lent, free, inactive) = (men[0], men[1], men[2], men[3]);
        // Only avatars on this list can be shown. The unknown id has no asset and drops out, and
        // the inactive one stays hidden though it is owned.
        DataStore.Set<ServerActiveAvatars>(new List<string> { locked, "unknown", lent, free });
        DataStore.Set<AvatarInventory>(new List<string> { lent, inactive });
        // A default avatar counts as owned without being in the inventory, which puts it ahead of
        // the locked one.
        DataStore.Set<DefaultAvatars>(new List<string> { free });
        DataStore.Set<AvatarWithExpirationInventory>(
            new List<LoanAvatarInventory> { new(lent, game.Time.GetUtcNow().AddHours(26.5)) });
        var (confirm, choices, mayChange) = (new GameButton(), new List<(string, bool)>(), true);
        var picker = new SignupSignInSelectAvatarController(confirm);
        game.Show(new Node { picker }.Fill());

        picker.Setup((id, isOwned) => choices.Add((id, isOwned)), () => mayChange);
        Assert.Equal([lent, free, locked], picker.Node.FindAll<SingleAvatarController>().Select(cell => cell.avatarId));
        // 26.5 hours are one day, two hours and thirty minutes; as time has run since, the label
        // reads 29 minutes and some seconds.
        game.WaitFor("۱:۰۲:۲۹:");
        game.Tap($"Avatar {locked}");
        Assert.False(confirm.Interactable);
        game.WaitFor("فروشگاه");
        game.Tap($"Avatar {free}");
        Assert.True(confirm.Interactable);
        // From here the picker may not change its choice, so the tap on the lent avatar reaches no
        // callback and choices keeps two entries.
        mayChange = false;
        game.Tap($"Avatar {lent}");
        Assert.Equal([(locked, false), (free, true)], choices);
    }

    [Fact]
    public void The_age_question_ignores_the_back_key_and_early_taps_and_takes_one_answer()
    {
        using var client = new TestClient();
        var answers = new List<bool>();
        var popup = client.Open<Popup_AgeConsent>(it => it.Setup(() => answers.Add(true), () => answers.Add(false)));
        // The button's place is read at once, so that the clicks go to the screen itself, and the
        // first one lands while the popup is still too new to take an answer.
        var no = popup.Node.FindAll<GameButton>().Single(button => button.Text == "نه").WorldRect.Center;
        client.Game.Click(no);
        client.Game.Press(Key.Escape);
        client.Game.Advance(2);
        Assert.Empty(answers);

        // After two seconds the same click counts. The yes that follows at once comes too late, as
        // the first answer closes the question.
        client.Game.Click(no);
        popup.OnYesButtonPressed();
        client.Game.WaitUntil(() => popup.IsDestroyed);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void The_code_popup_shows_the_reward_as_it_is_read_and_offers_a_resend_only_after_the_wait()
    {
        using var client = new TestClient();
        var resends = 0;
        var popup = client.Open<Popup_EnterOtp>(
            it => it.SetupForSyncAccount("", "", new(RewardType.Coin, 1200), 60, () => resends++, _ => { }));
        Assert.True(client.Game.Shows("۱۲۰۰ سکه"));
        // Runs the whole wait of 60 seconds given to the setup, down to the zero that the label
        // shows.
        client.Game.Advance(60);
        Assert.Contains("۰ثانیه", client.Game.VisibleTexts);

        client.Game.Tap("ارسال مجدد", seconds: 2);
        // Starts the wait again at 60 seconds without asking for another code, so resends stays at
        // the one from the tap.
        popup.ResetCountDown();
        Assert.Equal(1, resends);
        Assert.Contains("۶۰ثانیه", client.Game.VisibleTexts);
    }

    [Fact]
    public void The_e_mail_popups_share_one_wait_for_a_resend()
    {
        using var client = new TestClient();
        // The first reading starts a wait of 120 seconds, held statically and not by a popup.
        // Later readings count it down, 90 after 30 seconds; once 121 have passed, the next
        // reading starts a new wait instead of answering zero.
        Assert.InRange(EmailCodePopup.GetRemainTimeToResend(), 119, 120);
        client.Game.Advance(30);
        Assert.InRange(EmailCodePopup.GetRemainTimeToResend(), 89, 90);
        client.Game.Advance(91);
        Assert.InRange(EmailCodePopup.GetRemainTimeToResend(), 119, 120);
    }
}
