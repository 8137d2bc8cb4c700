/*
 * Checks the cards that tell players their roles: the deal, the paging of role descriptions and
 * the names an inquiry pops up. The deal tests build a table screen with TableFixture, call one of
 * the two Setup forms of its card controller and read OwnCard afterwards. Time passes only through
 * Advance, so a check sees the animation at exactly the second the test has reached.
 */
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class CardTests
{
    /// <summary>
    /// The order counts: a player's id is the index of their role, so id 2 holds the Detective that
    /// the first test expects.
    /// </summary>
    private static readonly List<RoleList> Deck =
        [RoleList.Doctor, RoleList.AlCapone, RoleList.Detective, RoleList.Bomber, RoleList.Mayor, RoleList.Roriva];

    [Fact]
    public void The_own_card_is_revealed_and_settles_then_the_deal_is_over()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, 6, myId: 2);
        var done = false;

        root.roleCardPresenterController.Setup(Deck, 2, root.playerInfoPresenterController, () => done = true, false);
        // Two checks bracket the end of the deal: it is still running after 6 seconds and over by
        // 12, so a callback given straight away would fail here.
        client.Game.Advance(6);
        Assert.False(done);
        client.Game.Advance(6);

        var own = root.roleCardPresenterController.OwnCard;
        Assert.True(done);
        Assert.Equal(RoleList.Detective, own?.Role);
        Assert.True(own!.IsTappable);
    }

    [Fact]
    public void One_who_only_watches_gets_no_card_of_their_own_and_the_deal_still_ends()
    {
        using var client = new TestClient();
        // Id 14 has no place in a deck of six. OwnCard must then stay null, while the callback
        // still has to come or the match would wait for the deal.
        var root = TableFixture.Screen(client, 6, myId: 14);
        var done = false;

        root.roleCardPresenterController.Setup(Deck, 14, root.playerInfoPresenterController, () => done = true, false);
        client.Game.Advance(12);

        Assert.True(done);
        Assert.Null(root.roleCardPresenterController.OwnCard);
    }

    [Fact]
    public void A_rejoining_player_sees_the_own_card_at_once()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, 6);

        // This form takes the role alone, with no deck, seats or callback, as there is no deal to
        // watch.
        root.roleCardPresenterController.Setup(RoleList.Gunner);
        client.Game.Advance(5);

        Assert.Equal(RoleList.Gunner, root.roleCardPresenterController.OwnCard?.Role);
        Assert.True(root.roleCardPresenterController.OwnCard!.IsTappable);
    }

    [Fact]
    public void The_role_description_pages_round_the_matchs_roles()
    {
        using var client = new TestClient();
        var cards = MatchCards.Roles.roles.ToList();
        var popup = client.Open<Popup_RoleDescription>(it => it.Setup(cards, cards.Count - 1));

        // Left goes up the list and right goes down, both wrapping at the ends: from the last card
        // left leads to index 0, then right twice leads to the last and to the one before it. With
        // one card both lead back to it.
        popup.LeftSlide();
        Assert.Equal(cards[0], popup.Shown);
        popup.RightSlide();
        popup.RightSlide();
        Assert.Equal(cards[^2], popup.Shown);

        var single = client.Open<Popup_RoleDescription>(it => it.Setup([cards[3]], 0));
        single.LeftSlide();
        single.RightSlide();
        Assert.Equal(cards[3], single.Shown);
    }

    [Fact]
    public void The_diehards_inquiry_pops_its_names_one_after_another()
    {
        using var client = new TestClient();
        var first = Kessik.Engine.SceneObject.Instantiate<RoleInquiryPresnter>();
        var fourth = Kessik.Engine.SceneObject.Instantiate<RoleInquiryPresnter>();
        first.Setup(RoleList.Doctor);
        fourth.Setup(RoleList.Mayor);

        first.Show(0);
        fourth.Show(3);
        // The number given to Show sets the place in the row and so the delay: after 0.6 seconds
        // place 0 has reached full size and place 3 has not begun to grow.
        client.Game.Advance(0.6);

        Assert.Equal(1, first.Node.Scale.X, 0.01);
        Assert.Equal(0, fourth.Node.Scale.X, 0.01);
        Assert.Equal("دکتر", first.textMeshPro.Text);
    }
}
