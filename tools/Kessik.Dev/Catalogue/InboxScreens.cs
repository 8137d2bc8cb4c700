/*
 * Puts the mailbox and a few popups on show. The mailbox entries go through OpenMailbox, which
 * sends two messages to the scenario's backend before launching to home, so that the summary
 * request has them to return. The reward entries launch the game first and then raise their own
 * popup or frame over home, while the moderator entry only fills its popup.
 */
using Kessik.Backend.Meta.Inbox;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class InboxScreens : CatalogueSection
{
    /// <summary>
    /// Title of the second message. OpenMailbox waits for this text and inbox-message taps it, so
    /// all the uses share one constant.
    /// </summary>
    private const string Contest = "جام شب یلدا";

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("inbox", scenario => OpenMailbox(scenario)),
        Live("inbox-message", scenario => OpenMailbox(scenario).Tap(Contest)),
        Live("inbox-empty", scenario =>
        {
            // The table is emptied before the launch and the summary request, so the popup opens
            // with nothing to list.
            scenario.Backend.Store.Execute($"DELETE FROM messages");
            scenario.LaunchToHome();
            ServiceLocator.Find<InboxManager>().GetSummaryFromServerAndShowInboxPopup();
        }),
        Live("reward-coins", scenario =>
        {
            scenario.LaunchToHome();
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup("coin", 500);
        }),
        Live("reward-pieces", ShowRewardPieces),
        Popup<Popup_Moderator>("moderator", popup =>
            popup.Setup(new SingleSprite("شب شد.", null, KitArt.Of(Emblem.Moon)), null)),
    ];

    private static HeadlessGame OpenMailbox(Scenario scenario)
    {
        var mail = scenario.Backend.Mail;
        mail.Send(null, "تازه‌های چای‌خانه", "میزها نو شدن و چای تازه‌دمه. سری به تنظیمات بزن.", MailCategory.UpdateLog);
        mail.Send(null, Contest, "تا پایان شب هر برد دو برابر جام داره. دوست‌هات رو خبر کن و بیا سر میز!",
            MailCategory.Leaderboard, life: TimeSpan.FromHours(5));
        var game = scenario.LaunchToHome();
        ServiceLocator.Find<InboxManager>().GetSummaryFromServerAndShowInboxPopup();
        // The summary comes from the server and fills the popup some frames later; returning only
        // once the title shows lets a caller tap it at once.
        game.WaitFor(Contest);
        return game;
    }

    private static void ShowRewardPieces(Scenario scenario)
    {
        var (tip, balance) = (new RewardTooltipPresenter(), new WalletCurrencyPresentation());
        scenario.LaunchToHome().Show(new DialogFrame("جایزه") { tip, balance }).DrawOrder = SortingLayer.Popup.At();
        tip.rewardTooltipItemPresenter.Setup(coin: 1500, gem: 20, avatar: 1);
        tip.DOShow(60);
        balance.Setup(2450, KitArt.Of(Emblem.Coin), null, isPlusButtonActive: true);
    }
}
