/*
 * Checks the cards drawn by a player who leaves the match: the choice, the showing of the chosen
 * card in a popup, and the cards thrown on the table before the others. Both ways of showing take
 * a callback that lets the match go on, and the tests count its calls, since a missing one would
 * stall the match and a second would push it on twice. Card details come from the shared
 * MatchCards.LastMoves.
 */
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Engine;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class LastMoveTests
{
    private static readonly LastMoveConfig Cards = MatchCards.LastMoves;

    private static IReadOnlyList<LastMoveStruct> Offered(params LastMove[] moves) => [.. moves.Select(Cards.GetLastMoveDetail)];

    [Fact]
    public void The_leaving_player_picks_once_and_the_card_shown_afterwards_continues_the_match_once()
    {
        using var client = new TestClient();
        var picks = new List<object?>();
        var popup = client.Open<Popup_LastMove>(it => it.Setup(3, (Offered(LastMove.Vertigo, LastMove.Insomnia), Cards.backSprite),
            (value, now) => picks.Add(value), canSelect: true, 20, "in_stop", "Ro"));
        // The cards stand in the order offered, so index 1 is Insomnia. The second click comes in
        // the same frame and must not add a pick.
        popup.lastMoveCardPresenter[1].OnClick();
        popup.lastMoveCardPresenter[0].OnClick();
        Assert.Equal([LastMove.Insomnia], picks);

        var done = 0;
        var shown = client.Open<Popup_LastMove>(it => it.ShowCard(3, Cards.GetLastMoveDetail(LastMove.Insomnia), "Ro", () => done++));
        // A shown card is not among the closable popups: it outlasts this call, and its callback
        // comes only when its own time is over, between one second before ShownSeconds and one
        // after.
        client.Popups.CloseAllClosablePopup();
        client.Game.Advance(Popup_LastMove.ShownSeconds - 1);
        Assert.Equal(0, done);
        client.Game.Advance(2);
        Assert.Equal(1, done);

        client.Open<Popup_LastMove>(it => it.ShowCard(3, Cards.GetLastMoveDetail(LastMove.Insomnia), "Ro", () => done++));
        // Closing all popups does take the card away early, and the callback must then still come.
        // The total is 2, one for each card shown.
        client.Popups.CloseAllPopups();
        client.Game.Advance(1);
        Assert.Equal(2, done);
        Assert.True(shown.IsDestroyed);
    }

    [Fact]
    public void The_chosen_card_grows_face_down_and_then_turns_over_for_the_one_who_chose_it()
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_LastMove>(it => it.ShowCard(3, Cards.GetLastMoveDetail(LastMove.Insomnia), "Ro", null));
        var card = Assert.Single(popup.lastMoveCardPresenter);

        // Turning follows growing: half a second in the card is still face down, and at two
        // seconds it is face up and at its final scale, compared to two decimals. The null
        // callback must be accepted.
        client.Game.Advance(0.5);
        Assert.False(card.IsFaceUp);
        client.Game.Advance(1.5);

        Assert.True(card.IsFaceUp);
        Assert.Equal(LastMove.Insomnia, card.lastMove);
        Assert.Equal(LastMovePresenter.ShownScale, card.skeletonGraphic.Scale.X, 2);
    }

    [Fact]
    public void The_others_see_the_chosen_card_turned_over_and_a_table_without_cards_goes_straight_on()
    {
        using var client = new TestClient();
        var controller = SceneObject.Instantiate<LastMoveCardPresenterController>(client.Game.Show(new Node().Fill()));
        var (done, resets) = (0, 0);
        controller.Setup(() => resets++);

        // After a rejoin nothing was thrown, and the announcement must not wait for cards.
        controller.ShowSelectedLastMoveCardToOthers(Cards.GetLastMoveDetail(LastMove.GreenPath), "Ro", () => done++);
        client.Game.Advance(0.5);
        Assert.Equal(1, done);

        var seat = client.Game.Show(new Node());
        // Now three cards lie before the seat, with GreenPath among them twice, so the chosen move
        // alone does not single out one card.
        controller.ThrowCardsFrontPlayer(new(2, new PlayerTransformSide(Side.Left) { transform = seat },
            Offered(LastMove.GreenPath, LastMove.RedCarpet, LastMove.GreenPath), Cards.backSprite, false, "in_stop", "Ro"));
        controller.ShowSelectedLastMoveCardToOthers(Cards.GetLastMoveDetail(LastMove.GreenPath), "Ro", () => done++);
        // With cards on the table the announcement waits: three seconds on, the count still stands
        // at the 1 from the call without cards.
        client.Game.Advance(3);
        Assert.Equal(1, done);

        client.Game.Advance(LastMoveCardPresenterController.ShownSeconds + 3);
        Assert.Equal(2, done);
        // One reset for two announcements, and the thrown cards are destroyed, so nothing is left
        // on the table for the next player who leaves.
        Assert.Equal(1, resets);
        Assert.False(controller.canShowLastMove);
        Assert.All(controller.currentLastMoveCards, card => Assert.True(card.IsDestroyed));
    }
}
