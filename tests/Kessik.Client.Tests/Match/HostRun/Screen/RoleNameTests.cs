/*
 * Sets two roles on a plate hung on a card 136 wide and plays 1.2 seconds, after which the plate
 * must be wider than the card.
 */
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Engine;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class RoleNameTests
{
    [Theory]
    [InlineData(RoleList.Bomber)]
    [InlineData(RoleList.Roriva)]
    public void The_plate_under_the_own_card_is_as_wide_as_its_words(RoleList role)
    {
        using var client = new TestClient();
        var card = new Node().Sized(136, 200);
        var plate = new RoleNamePresenter();
        card.Add(plate.Node.At(Anchor.TopRight, Anchor.Right));
        client.Game.Show(card);

        plate.Setup(role);
        client.Game.Advance(1.2);

        Assert.True(plate.Node.Size.X > 136);
        // The width may differ by 1 unit from what the words ask for.
        Assert.Equal(plate.Node.PreferredSize().X, plate.Node.Size.X, 1f);
    }
}
