using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The player is dealt each role of the twelve-seat deck, uses its ability by tapping, and sees what it did. The host deals
/// from the client's own seed, which a launch fixes, so the deck lies alike at every table; the backend seats the player
/// where the role lies, and has the bots spare the player, so that each row reaches its night however the table goes.
/// </summary>
public sealed class RoleScenarios
{
    // Any number, as long as it stays the same.
    private const int Draws = 1;

    private static ModeratorTextConfig Lines => SeatedPlayer.Lines;

    public static TheoryData<RoleList> RizovAndRoriva => [RoleList.AlCapone, RoleList.Magician, RoleList.Bomber, RoleList.Roriva];

    public static TheoryData<RoleList> Citizens =>
        [RoleList.Doctor, RoleList.Detective, RoleList.Professional, RoleList.Ocean, RoleList.Gunner, RoleList.DieHard];

    [Theory]
    [MemberData(nameof(RizovAndRoriva))]
    public void The_rizov_and_the_Roriva_use_their_night_by_tapping_and_see_its_effect(RoleList role)
    {
        using var scenario = DealtAs(role, out var match);
        switch (role)
        {
            case RoleList.AlCapone: match.Godfather(); break;
            case RoleList.Magician: match.Magician(); break;
            case RoleList.Bomber: match.Bomber(); break;
            case RoleList.Roriva: match.Roriva(); break;
            default: throw new ArgumentOutOfRangeException(nameof(role), role, "No row plays that role.");
        }

        match.TakeVoiceErrors();
    }

    [Theory]
    [MemberData(nameof(Citizens))]
    public void A_citizen_uses_the_ability_of_the_role_dealt_by_tapping_and_sees_its_effect(RoleList role)
    {
        using var scenario = DealtAs(role, out var match);
        switch (role)
        {
            case RoleList.Doctor: match.Doctor(); break;
            case RoleList.Detective: match.Detective(); break;
            case RoleList.Professional: match.Professional(); break;
            case RoleList.Ocean: match.Ocean(); break;
            case RoleList.Gunner: match.Gunner(); break;
            case RoleList.DieHard: match.DieHard(); break;
            default: throw new ArgumentOutOfRangeException(nameof(role), role, "No row plays that role.");
        }

        match.TakeVoiceErrors();
    }

    [Fact]
    public void The_guardian_steps_in_front_of_the_bomb_and_guesses_its_password()
    {
        // The bomber is spared too, and so sets its bomb on the first night.
        using var scenario = DealtAs(RoleList.Guardian, out var match, RoleList.Bomber);
        match.Guardian();
        match.TakeVoiceErrors();
    }

    [Fact]
    public void The_plain_citizen_has_no_night_and_plays_the_day_by_voting()
    {
        using var scenario = DealtAs(RoleList.NormalCitizen1, out var match);
        match.Citizen();
        match.TakeVoiceErrors();
    }

    // Each part of the night counts its own time: the part that begins takes the count of the one before off the HUD while
    // the woken role hears its call, so that the count never leaps up as the role's dialogue opens, nor shows a count that
    // was only written to be measured.
    [Fact]
    public void A_night_parts_countdown_never_leaps_up_as_the_players_dialogue_opens()
    {
        using var scenario = SeatedPlayer.DealtAs(RoleList.DieHard, Draws, out var player);
        player.WaitWhilePlaying(() => player.Model.isNight && player.Model.dayCounter >= 1, "the first night");
        var timer = player.Root.timer;
        var (dialogues, leaps) = (0, new List<string>());
        long? shown = null;
        var asked = false;
        player.Game.WaitUntil(() =>
        {
            long? now = timer.isTimerActive && timer.text.Active ? Seconds(timer.text.Text) : null;
            if (now > shown)
                leaps.Add($"{shown} to {now} under \"{player.Root.stagePresenter.hudPresenter.PrevMessage}\"");
            shown = now;
            var asking = Stage.Find<ActionDialogue>() is not null;
            dialogues += asking && !asked ? 1 : 0;
            asked = asking;
            return !player.Model.isNight || !player.Table.IsPlaying(player.Me);
        }, 600);

        Assert.True(dialogues > 0, "The die-hard was asked nothing that night.");
        Assert.True(leaps.Count == 0, string.Join("; ", leaps));
        player.TakeVoiceErrors();
    }

    private static long Seconds(string shown) =>
        long.Parse(new string([.. shown.TakeWhile(char.IsDigit).Select(digit => (char)('0' + char.GetNumericValue(digit)))]),
            System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Plays until the deal, at the seat where the deck has the role, with the bots all for the player.</summary>
    private static Scenario DealtAs(RoleList role, out PlayedMatch match, params RoleList[] spared)
    {
        var scenario = SeatedPlayer.DealtAs(role, Draws, out var player, spared);
        match = new(player);
        return scenario;
    }

    /// <summary>One match, seen from the player's seat.</summary>
    private sealed class PlayedMatch(SeatedPlayer player)
    {
        private HeadlessGame game => player.Game;

        private GameModel Model => player.Model;

        private PlayerController Table => player.Table;

        private MainGamePresenterManager Root => player.Root;

        private int Me => player.Me;

        public void Godfather()
        {
            var night = Ask("امشب شلیک می‌کنی یا سراغ حس ششم می‌ری؟");
            game.Tap("شلیک");
            game.WaitFor("امشب نوبت کیه؟ هدفت رو انتخاب کن.", 10);

            // A shot at night passes over the Roriva and the die-hard.
            var target = Pick(id => !Table.IsRizov(id) && Table.GetRole(id)!.GetRoleType() is not (RoleList.Roriva or RoleList.DieHard));
            game.Tap("تأیید");
            game.WaitFor(Fill(Lines.youShotSomeone, target), 10);

            // The shot kills unless the doctor stood by the target that night, which the doctor chooses after the shot.
            int? saved = null;
            game.WaitUntil(() => (saved = Picked(RoleList.Doctor) ?? saved) is var _ && !Model.isNight && Model.dayCounter > night, 300);
            game.WaitUntil(() => Dead(target) != (saved == target), 60);
        }

        public void Magician()
        {
            var night = Ask("امشب قدرت کی رو می‌گیری؟");
            var target = Pick(id => !Table.IsRizov(id));
            game.Tap("طلسم");
            game.WaitFor(Fill(Lines.youCanceledAbilitySomeone, target), 10);

            // The citizens' part of the same night takes the spelled player's power away.
            game.WaitUntil(() => Model.commandManager.History.Any(past =>
                past.Payload is WaitForSecondPartOfTheNightActionsCommandData part && part.dayNumber == night
                && part.magicianSelectedId == target), 120);
        }

        public void Bomber()
        {
            var night = Ask("بمب رو جلوی کی می‌ذاری؟ فقط همین یکی رو داری.");
            var target = Pick(id => !Table.IsRizov(id));
            game.Tap("بمب‌گذاری");
            game.WaitFor("رمز بمب چنده؟", 10);
            Toggle("۲");
            game.Tap("تأیید");
            game.WaitFor(string.Format(Lines.youSelectedPassword, Persian.Digits(2)), 10);

            // By day the bomb stands before the seat, its password is guessed, and it is defused or goes off.
            Morning(night);
            game.WaitUntil(() => game.Shows(Lines.bombDiffused) || game.Shows(Lines.bombExploded), 600);
        }

        public void Roriva()
        {
            const string letter = "شب‌ها بیدارم و همه رو می‌بینم.";
            var night = Ask("امشب برای شهر چی می‌نویسی؟ فردا همه نامه‌ات رو می‌خونن.");
            game.Type(letter);
            game.Tap("بفرست");

            // In the morning the whole town reads it.
            Morning(night);
            game.WaitFor<Popup_RorivaLetter>(120);
            game.WaitFor(letter, 10);
        }

        public void Doctor()
        {
            var night = Ask("امشب جون کی رو نجات می‌دی؟");

            // The rizov have made their choice in the first part: standing by their target saves it.
            var shot = Picked(RoleList.AlCapone);
            var target = Pick(id => id == shot || shot is null or < 0);
            game.Tap("نجات");
            game.WaitFor(Fill(Lines.youHealedSomeone, target), 10);
            Morning(night);
            Assert.False(Dead(target), $"The saved seat {target + 1} is marked dead in the morning.");
        }

        public void Detective()
        {
            Ask("استعلام کی رو می‌خوای؟");
            var target = Pick(_ => true);
            game.Tap("استعلام");
            game.WaitFor(Fill(Lines.youAskedSomeonesInquiry, target), 10);

            // The godfather's answer is the citizens' one.
            var rizov = Table.IsRizov(target) && Table.GetRole(target)!.GetRoleType() != RoleList.AlCapone;
            game.WaitFor<Popup_GuessRoleResult>(120);
            game.WaitFor(rizov ? PopupsStaticTexts.InquiryWasPositive : PopupsStaticTexts.InquiryWasNegative, 5);
        }

        public void Professional()
        {
            var night = Ask("به کی شلیک می‌کنی؟ اگه شهروند باشه خودت می‌ری.");
            var target = Pick(_ => true);
            game.Tap("شلیک");
            game.WaitFor(Fill(Lines.youShotSomeone, target), 10);

            // A rizov falls to the shot; a citizen's death is the professional's own.
            var falls = Table.IsRizov(target) ? target : Me;
            Morning(night);
            game.WaitUntil(() => Dead(falls), 60);
        }

        public void Ocean()
        {
            var night = Ask("کی رو بیدار می‌کنی؟ اگه شهروند نباشه خودت می‌ری.");

            // The player knows a rizov from the table here, so that the outcome is certain: waking one gives the ocean away.
            var target = Pick(Table.IsRizov);
            game.Tap("بیدارش کن");
            game.WaitFor(Fill(Lines.youAwakenedSomeone, target), 10);
            Morning(night);
            game.WaitUntil(() => Dead(Me), 60);
        }

        public void Gunner()
        {
            var night = Ask("تفنگ رو به کی می‌دی؟");

            // A blank is the one bullet that the gunner may keep for himself, and then fire by day.
            player.Tap(Me);
            game.Tap("تأیید");
            game.WaitFor("چه تیری توی تفنگ می‌ذاری؟", 10);
            Toggle("مشقی");
            game.Tap("تأیید");

            // The morning tells the carrier how the gun is used; the button waits beside the seat until a turn allows it.
            Morning(night);
            game.WaitFor("تفنگ به دستت رسید!", 120);
            game.Tap("فهمیدم");
            game.WaitUntil(() => Root.gunPresenter.IsInteractable && Root.gunPresenter.Node.ActiveInTree, 600);
            game.Tap(Root.gunPresenter.Node);
            game.WaitFor("تفنگ دست توئه. به کی شلیک می‌کنی؟", 10);
            var target = Pick(_ => true);
            game.Tap("شلیک");
            game.WaitUntil(() => Model.commandManager.History.Any(past =>
                past.Payload is WaitForShotGunCarrierCommandData shot && shot.senderId == Me && shot.targetId == target), 60);
            game.WaitFor($"شلیک از شماره {Persian.Digits(Me + 1)} به شماره {Persian.Digits(target + 1)} اتفاق افتاد", 120);
            game.WaitFor("شلیک مشقی بود", 30);
            Assert.False(Dead(target), "A blank killed its target.");
        }

        public void DieHard()
        {
            // Asked on a night when somebody is out already, so that the morning has a role to name.
            var night = Ask("می‌خوای صبح نقش‌های بیرون‌رفته اعلام بشه؟", () => Table.spectatorsId.Count > 0);
            game.Tap("آره");

            // From the morning on, the HUD's inquiry names the roles of those who are out.
            Morning(night);
            var outs = Table.GetSpectatorsRole();
            Assert.NotEmpty(outs);
            // The morning's news covers the HUD for a while, and a letter of the Roriva's may follow it.
            game.Tap(Root.stagePresenter.hudPresenter.inquiryButton, 120);
            game.WaitFor("استعلام جان سخت", 10);
            Assert.False(game.Shows("هنوز استعلامی گرفته نشده."));
        }

        public void Guardian()
        {
            // The bomb's news goes before the guardian is called: the call never stands in the line above it.
            var calledUnderTheBomb = false;
            Ask("حاضری خودت رمز بمب رو حدس بزنی؟", () =>
            {
                calledUnderTheBomb |= game.Shows(Lines.earlyMidDaySleep)
                    && player.Root.stagePresenter.hudPresenter.PrevMessage == Lines.earlyMidDaySleepModerator;
                return true;
            });
            Assert.False(calledUnderTheBomb);
            game.Tap("فداکاری می‌کنم");
            game.WaitFor("رمز بمب چنده؟", 30);
            Toggle("۱");
            game.Tap("تأیید");
            game.WaitUntil(() => game.Shows(Lines.bombDiffused) || game.Shows(Lines.bombExploded), 120);
        }

        public void Citizen()
        {
            // Nobody asks a plain citizen anything at night: the first time the player is asked, it is to vote by day.
            player.WaitWhilePlaying(() => Model.currentGameState == GameStates.InitialVote && game.Shows("رأی می‌دم"), "the first vote");
            Assert.DoesNotContain(Model.commandManager.History, past =>
                past.Payload is UpdateNightActionSelectionCommandData { roleActionsData.selectorId: var selector } && selector == Me);
            game.Tap("رأی می‌دم");
            game.WaitUntil(() => Model.commandManager.History.Any(past =>
                past.Payload is UpdateInitialVotesCommandData { voteOfPlayerToPlayer.voter: var voter } && voter == Me), 60);
        }

        public void TakeVoiceErrors() => player.TakeVoiceErrors();

        /// <summary>Waits for the role's question, night after night, on a night that suits, and gives the night it came in.</summary>
        private int Ask(string question, Func<bool>? suits = null)
        {
            player.WaitWhilePlaying(() => game.Shows(question) && suits?.Invoke() != false, $"being asked: {question}");
            return Model.dayCounter;
        }

        private int Pick(Func<int, bool> suits) => player.Pick(suits);

        /// <summary>Picks a bullet, or a digit of the bomb's password, in the dialogue that offers them.</summary>
        private void Toggle(string label) =>
            game.Tap(game.WaitFor<Gunner_Popup_NightDialogue>(5).togglesPresenter.First(toggle => toggle.Label == label).toggle);

        /// <summary>Whom a role has picked so far tonight, as the host has it.</summary>
        private int? Picked(RoleList role) => Table.nightActionsData.LastOrDefault(action => action.role == role)?.selectedId;

        private void Morning(int night) => game.WaitUntil(() => !Model.isNight && Model.dayCounter > night, 300);

        private bool Dead(int id) => player.Dead(id);

        private static string Fill(string format, int seat) => SeatedPlayer.Fill(format, seat);
    }
}
