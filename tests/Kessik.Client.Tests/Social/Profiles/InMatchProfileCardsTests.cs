/*
 * Opens player cards during a match and checks them against a real test backend. OpenCard asks the
 * server and either shows Popup_InGamePlayProfile or calls the failure callback, while
 * OpenSeatCard builds the card from its arguments alone. Connected signs a player up and registers
 * the services the cards rely on, so each test starts there. After a request, Settle comes first
 * and the game is then advanced, before the popup is looked for.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Social.Profiles;

/// <summary>The card that the table's avatar menu asks the profiles for, fetched from the server.</summary>
public sealed class InMatchProfileCardsTests
{
    [Fact]
    public void The_card_opens_with_what_the_server_says_of_the_player_once_the_profile_and_honours_have_come()
    {
        using var net = Connected();
        var other = net.Backend.Players.Create();
        // Written straight into the backend's database before the request, so the name and the
        // 1240 cups on the card can only have come from the server's answer.
        net.Backend.Store.Execute($"UPDATE players SET cup = 1240, profile_name = 'ترانه' WHERE id = {other.Id}");
        var failed = false;

        new InMatchProfileCards().OpenCard(other.Id, isInChatView: true, () => failed = true);
        net.Settle();
        net.Game.Advance(0.4);

        var card = Stage.Find<Popup_InGamePlayProfile>()!;
        Assert.False(failed);
        Assert.Equal((other.Id, "ترانه", 1240, true), (card.playerId, card.profileName.Text, card.trophyAmount.Counter.Value, card.isInChatView));
        // Asked of a new instance, so whether a card is open cannot be kept in the object that
        // opened it.
        Assert.True(new InMatchProfileCards().IsCardOpen);
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    [Fact]
    public void A_player_the_server_does_not_know_opens_no_card_and_tells_the_menu()
    {
        using var net = Connected();
        var failed = 0;

        new InMatchProfileCards().OpenCard(987654, isInChatView: false, () => failed++);
        net.Settle();
        net.Game.Advance(0.4);

        // A count rather than a flag, so that a callback called twice would fail too.
        Assert.Equal(1, failed);
        Assert.Null(Stage.Find<Popup_InGamePlayProfile>());
        Assert.False(new InMatchProfileCards().IsCardOpen);
    }

    [Fact]
    public void A_bots_card_shows_its_seat_with_nothing_won_and_asks_the_server_nothing()
    {
        using var net = Connected();
        // The bot's id is negative and its name and avatar are passed in. No Settle follows, which
        // is what shows that the card does not wait for a reply.
        new InMatchProfileCards().OpenSeatCard(-207, "ماهرخ", "12", isInChatView: false);
        // With no answer to wait for, the card is there at once.
        Assert.NotNull(Stage.Find<Popup_InGamePlayProfile>());
        net.Game.Advance(0.4);

        var card = Stage.Find<Popup_InGamePlayProfile>()!;
        Assert.Equal((-207, "ماهرخ", 0, 0), (card.playerId, card.profileName.Text, card.trophyAmount.Counter.Value, card.medalAmount.Counter.Value));
        Assert.False(card.quorvelIdButton.Node.Active);
        // A bot's card offers no friend request, and the line checked next states that no badge
        // has been earned yet.
        Assert.False(net.Game.Shows("درخواست دوستی"));
        Assert.True(net.Game.Shows("هنوز نشانی نگرفته."));
    }

    /// <summary>
    /// Returns the game undisposed, so the caller must hold it in a using. The metadata
    /// configuration is registered before the installer of its container runs.
    /// </summary>
    private static ConnectedGame Connected()
    {
        var net = new ConnectedGame();
        net.SignUp();
        PopupSandbox.Install();
        new AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Find<ConfigurationManager>().Register(new ApplicationMetaDataConfig());
        new ApplicationMetaDataContainer_ServiceInstaller().Install();
        ServiceLocator.Register(new FeatureLevelCacheScheduler());
        new UserAccountManager_ServiceInstaller().Install();
        ServiceLocator.Register(new AchievementManager());
        return net;
    }
}
