/*
 * Checks that an admission refused with a 402 for lack of funds leads to the same coin offer from
 * either of two callers. The theory sends the request through the friendly join flow or the
 * group's server manager, lets the answer and the popups play out, then presses the offer's button
 * and looks for the shop event.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>A lobby's admission that the wallet cannot pay offers the shop's coins, whichever page asked for it.</summary>
public sealed class CoinOfferTests
{
    public static TheoryData<string> Askers => ["the join flow", "the group's page"];

    [Theory]
    [MemberData(nameof(Askers))]
    public void A_group_lobby_that_the_wallet_cannot_pay_closes_what_is_open_and_offers_the_shops_coins(string asker)
    {
        var refused = 0;
        // The handler throws the refusal, so the services meet it as a failed request and not as
        // an answer to be parsed.
        using var net = new ConnectedGame(routes => routes.Get(
            "/api/group_lobby/{id}/can_join/", _ => throw ApiException.Telling(402, "INSUFFICIENT_FUND", "نه")));
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new GroupServerManager());
        // Opened beforehand so that there is something to close; the offer has the same popup type
        // and must be a different instance.
        var open = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup("", "پیش از این");

        const string Through = "A refused join went through.";
        if (asker == "the join flow")
            new FriendlyMatchJoinFlowHandlerService().CanJoinLobby_GroupMatch(7, _ => Assert.Fail(Through), () => refused++);
        else
            ServiceLocator.Find<GroupServerManager>().GroupCanJoinLobby(7, () => Assert.Fail(Through), () => refused++);
        net.Settle();
        net.Game.Advance(0.5);

        // Single fails if the earlier message is still on the stage beside the offer.
        var offer = Stage.FindAll<Popup_Message>().Single();
        Assert.NotSame(open, offer);
        Assert.Equal(1, refused);
        Assert.True(net.Game.Shows(MessagePopupTitleAndContentContainer.message_notEnoughCredits));
        Assert.Equal(MessagePopupTitleAndContentContainer.title_notEnoughCreditsConfirmButtontitle, offer.confirm.Text);
        Assert.True(DataStore.Field<NotEnoughCreditPopupShowed>().value);
        // On this offer the retry handler is what sends the player to the shop, at its virtual
        // currency section.
        offer.OnRetryButtonClick();
        net.Game.Advance(0.5);
        var shop = net.Events.Select(heard => heard.Event).OfType<GoToShopEvent>().Single();
        Assert.IsType<VirtualCurrencySectionType>(shop.targetSectionType);
    }
}
