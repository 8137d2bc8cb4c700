/*
 * Builds a table of twelve named seats in either art and pings the seats in turn, checking that no
 * name label with text overlaps the badge. The comparison uses world rectangles, so the indicator
 * is instantiated under the same root as the seats and time is advanced before measuring. The
 * first seat sends every ping, which makes the first round a ping to itself.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Themes;
using Kessik.Client.Tests.Match.ServerRun.Seats;
using Kessik.Engine;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Match.ServerRun.Footer;

public sealed class PingBadgePlacementTests
{
    [Theory]
    [InlineData(GamePlayTheme.New)]
    [InlineData(GamePlayTheme.Old)]
    public void A_pings_badge_on_any_seat_covers_no_players_name_its_own_or_a_neighbours(GamePlayTheme theme)
    {
        using var client = new TestClient();
        var table = SeatTable.Build(theme);
        // ToList runs the query once; left lazy, it would ask the table for the widgets again on
        // each pass.
        var names = Enumerable.Range(0, 12).Select(id =>
        {
            var name = table.Widget<PlayerNameView, PlayerNameViewConfig>(id, id);
            name.SetPlayerName($"بازیکن شمارهٔ {id + 1}", null);
            return (PlayerNameUnityView)name;
        }).ToList();
        var indicator = (PingingIndicatorUnityView)SceneObject.Instantiate(new Template<PingingIndicatorUnityView>(
            () => new() { imagesRepository = PingingImagesRepository.For(theme) }), table.Root);
        client.Game.Advance(0.1);

        foreach (var receiver in names)
        {
            Assert.True(indicator.TryIndicate(names[0], receiver, PingType.Accuse));
            client.Game.Advance(indicator.appearDuration + 0.1);
            var badge = indicator.Badges.Single().WorldRect;
            // Empty labels are left out, since they hold no text that a badge could cover.
            Assert.All(names, name => Assert.All(name.Node.FindAll<Label>().Where(label => label.Text.Length > 0),
                label => Assert.False(label.WorldRect.Overlaps(badge), $"{receiver.ShownName} covers {name.ShownName}")));
            // Outlasts the hold and the disappearance, so the next round starts without a badge; a
            // leftover would make Single above throw.
            client.Game.Advance(indicator.receiverHoldDuration + indicator.disappearDuration + 0.2);
            Assert.Equal(0, indicator.ActiveCount);
        }
    }
}
