/*
 * Checks the popup in which a player guesses a role: which roles it offers, that one guess at most
 * leaves it, and how it closes. Setup gives it the dealt roles, a callback for the guess and a
 * function for the time left. It can end by a click, which reports the guess, or by the time
 * running out, which reports nothing.
 */
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class GuessRoleTests
{
    /// <summary>
    /// Doctor is there twice and must get two buttons; God must get none.
    /// </summary>
    private static readonly RoleList[] Dealt = [RoleList.AlCapone, RoleList.Doctor, RoleList.Doctor, RoleList.God];

    [Fact]
    public void A_guess_is_handed_on_once_and_the_game_master_is_no_guess()
    {
        using var client = new TestClient();
        var guesses = new List<(object Role, bool Instantly)>();
        var popup = client.Open<Popup_GuessRole>(it =>
            it.Setup(Dealt, 3, (role, now) => guesses.Add((role, now)), () => 15, "r", "c", "o"));
        var buttons = popup.Node.FindAll<PublicRolePresenter>().ToList();
        // Both sides are sorted, so the buttons may stand in another order than the roles were
        // dealt.
        Assert.Equal(
            new[] { RoleList.AlCapone, RoleList.Doctor, RoleList.Doctor }.Select(PresenterUtility.TranslateRoleToPersian).Order(),
            buttons.Select(button => button.Text).Order());

        // Both clicks fall in the same frame, before the popup has had time to close, so the popup
        // itself must ignore the second.
        buttons[0].OnButtonClick();
        buttons[1].OnButtonClick();
        client.Game.Advance(1);
        Assert.Equal([(buttons[0].Text, true)],
            guesses.Select(guess => (PresenterUtility.TranslateRoleToPersian((RoleList)guess.Role), guess.Instantly)));
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void The_guess_closes_with_its_turn_and_leaves_the_answer_to_the_turn()
    {
        using var client = new TestClient();
        var (guesses, remaining) = (0, 10L);
        var popup = client.Open<Popup_GuessRole>(it => it.Setup(Dealt, 0, (_, _) => guesses++, () => remaining, "r", "c", "o"));
        client.Game.Advance(2);
        Assert.False(popup.IsClosing);

        // The popup asks the function again as it runs, so changing the captured variable is
        // enough to end the turn.
        remaining = 0;
        client.Game.Advance(1.5);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(0, guesses);
    }
}
