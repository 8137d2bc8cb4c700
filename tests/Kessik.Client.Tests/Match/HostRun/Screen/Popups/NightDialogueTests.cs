/*
 * Checks that a night dialogue answers its turn at most once, gives the table's controls back and
 * leaves the seats tappable. Each test passes the callbacks of a `Turn` to the popup, which
 * thereby records the answers, the clean-ups and the blocking. The dialogue reads its time left
 * through a callback, so a test ends the turn by setting `Remaining` to 0 and then advancing the
 * game. The gunner's dialogue follows the same path but has toggles to choose from before its
 * button.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class NightDialogueTests
{
    /// <summary>
    /// The order matches the callbacks given to `Setup`: button 0 goes with "heal" and button 1
    /// with "nobody".
    /// </summary>
    private static readonly TextButtonModel[] SaveOrNot =
    [
        new(ButtonSpriteType.Green, "تایید", SoundType.ConfirmButton),
        new(ButtonSpriteType.Red, "هیچ‌کس", SoundType.CancelButton),
    ];

    /// <summary>What a dialogue did: the answers it sent, its clean-ups, and whether the table's controls are blocked.</summary>
    private sealed class Turn
    {
        public List<string> Answers { get; } = [];
        public int CleanUps { get; set; }
        public bool Blocked { get; set; }
        /// <summary>
        /// Passed to the popup as `() =&gt; turn.Remaining`, so a change made after the dialogue
        /// opened is seen by it.
        /// </summary>
        public long Remaining { get; set; } = 20;

        public DialogueCallbackModel Option(string answer) => new(() => Answers.Add(answer));
    }

    [Theory]
    [InlineData("press twice")]
    [InlineData("time out")]
    [InlineData("cleared")]
    public void A_night_dialogue_answers_its_turn_once_at_most(string ending)
    {
        using var client = new TestClient();
        var turn = new Turn();
        var dialogue = client.Open<Popup_NightDialogue>(popup => popup.Setup(new InGameStaticConfigs(),
            new(NightActionState.Doctor, SaveOrNot, null, "امشب چه کسی را نجات می‌دهی؟"), null, "دکتر",
            [turn.Option("heal"), turn.Option("nobody")], () => turn.Remaining, blocked => turn.Blocked = blocked,
            () => turn.CleanUps++));
        Assert.True(turn.Blocked);
        client.Game.Advance(1);

        // "time out" has no case here, because setting `Remaining` to 0 below is all that it
        // needs.
        switch (ending)
        {
            case "press twice":
                dialogue.textButtons[0].OnClick();
                // The second press must be ignored: only "heal" may be recorded, not "heal" and
                // then "nobody".
                dialogue.textButtons[1].OnClick();
                break;
            case "cleared":
                client.Popups.CloseAllClosablePopup();
                break;
        }

        // The time runs out in all three endings, so a dialogue that was pressed or cleared would
        // betray a late second answer here.
        turn.Remaining = 0;
        client.Game.Advance(4);
        Assert.Equal(ending == "press twice" ? ["heal"] : [], turn.Answers);
        // Clearing the dialogue from outside skips the clean-up callback, while a press or a
        // time-out runs it once. The block on the controls is lifted in each case.
        Assert.Equal(ending == "cleared" ? 0 : 1, turn.CleanUps);
        Assert.False(turn.Blocked);
        Assert.True(dialogue.IsDestroyed);
    }

    [Fact]
    public void The_seats_beside_a_night_dialogue_stay_tappable()
    {
        using var client = new TestClient();
        var taps = 0;
        // The button stands in for a seat and is shown before the dialogue opens, so a dialogue
        // that caught touches across the whole screen would leave `taps` at 0.
        var seat = client.Game.Show(new KitButton(() => taps++).Sized(Extent.Touch).At(Anchor.Left, 80, 0));
        var turn = new Turn();
        client.Open<Popup_NightDialogue>(popup => popup.Setup(new InGameStaticConfigs(),
            new(NightActionState.Doctor, SaveOrNot, null, "امشب چه کسی را نجات می‌دهی؟"), null, "دکتر",
            [turn.Option("heal"), turn.Option("nobody")], () => turn.Remaining, blocked => turn.Blocked = blocked, null));
        client.Game.Advance(1);

        client.Game.Tap(seat);
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// With toggles 0 and 1 tapped, the later one counts and the button sends "real". With only
    /// toggle 0 and no press, the time-out sends "blank". With no toggle, nothing is sent at all,
    /// not even the "nothing chosen" option.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, true, "real")]
    [InlineData(new[] { 0 }, false, "blank")]
    [InlineData(new int[0], false, "")]
    public void The_gunner_gives_the_last_bullet_chosen_once_by_the_button_or_by_the_time_out(int[] toggles, bool confirms, string sent)
    {
        using var client = new TestClient();
        var turn = new Turn();
        var options = new GunnerNightActionOptionModel(NightActionState.Gunner,
            new("toggle", [new(ToggleId.BlankBullet, "blank", "مشقی"), new(ToggleId.RealBullet, "real", "جنگی")]),
            [new(ButtonSpriteType.Green, "بده", SoundType.ConfirmButton)], "تفنگ را به چه کسی می‌دهی؟");
        // The answers sit one place after the toggles: index 0 is for no choice, so toggle 0 leads
        // to option 1, "blank", and toggle 1 to option 2, "real".
        var dialogue = client.Open<Gunner_Popup_NightDialogue>(popup => popup.Setup(new InGameStaticConfigs(), options, null, null,
            [turn.Option("nothing chosen"), turn.Option("blank"), turn.Option("real")], () => turn.Remaining,
            blocked => turn.Blocked = blocked, () => turn.CleanUps++));
        // The button stays locked until a bullet has been chosen.
        Assert.False(dialogue.textButtons[0].CanSelect);

        foreach (var index in toggles)
        {
            client.Game.Tap(dialogue.togglesPresenter[index].toggle);
            client.Game.Step();
        }

        if (confirms)
            dialogue.textButtons[0].OnClick();
        // After a press this checks that the time-out adds no second answer; without one, it is
        // the time-out itself that sends the bullet.
        turn.Remaining = 0;
        client.Game.Advance(4);
        Assert.Equal(sent == "" ? [] : [sent], turn.Answers);
        Assert.Equal(1, turn.CleanUps);
        Assert.False(turn.Blocked);
    }
}
