using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.App.Boot;
using Kessik.Client.Content.Stickers;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Match.HostRun.Assets;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Controls;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Reports;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Inventory;

/// <summary>Items lent for a while, as the player sees them end.</summary>
public sealed class LoanScenarios
{
    private const string LentChair = "chair_royal";

    private static int PlayerId => int.Parse(DataStore.Field<ID>().Text);

    [Fact]
    public void An_owned_sticker_is_sent_in_a_match_and_a_loan_that_ends_meanwhile_is_told_once_at_home()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var end = scenario.Time.GetUtcNow().AddMinutes(3);
        scenario.Backend.Inventories.Lend(PlayerId, LentChair, end);

        // As after a purchase: the home scene reads the inventory again and watches what it lends.
        InventoryLoanItemInitializer.Active!.NotifyInventoryChanged();
        game.WaitUntil(() => Lent().Any(chair => chair.Slug == LentChair), 30);

        scenario.EnterMatchWithoutGameMaster();
        SendFirstSticker(game);
        game.WaitUntil(() => scenario.Time.GetUtcNow() > end.AddSeconds(5), 3600);
        Assert.True(GameScenes.IsActive(Scenes.MainRizovNakamaTest));
        Assert.Null(scenario.Backend.Inventories.Find(PlayerId, LentChair));
        Assert.Null(Stage.Find<Popup_ExpiredInventoryLoanItems>());

        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.Match?.Game.winnerSide is not null and not TeamsideRole.None, 3 * 3600);
        game.Tap("دیدن نتیجه", 60);
        game.WaitFor<Popup_MatchResult>().OnContinueButtonPressed();
        scenario.WaitForScene(Scenes.Meta);

        // The home page's queue opens one popup at a time. The match just finished earned the first badge, whose gift may reach
        // the queue before the notice does, and a first win adds the table of penalties: home opens one of those two by itself
        // on this visit, whichever takes its turn first, and offers the other at a later one. Each is dealt with as a player
        // would, and each lets the next one open. The notice comes once, and home's own popup is not held up behind it either.
        var shown = AnswerHomeQueueUntil(game, kinds => kinds.Contains(typeof(Popup_ExpiredInventoryLoanItems))
            && (kinds.Contains(typeof(Popup_ClaimPackage)) || kinds.Contains(typeof(Popup_BanInformations))));
        Assert.Single(shown, kind => kind == typeof(Popup_ExpiredInventoryLoanItems));
        Assert.Single(shown, kind => kind == typeof(Popup_ClaimPackage) || kind == typeof(Popup_BanInformations));
        game.Advance(5);
        Assert.Null(Stage.Find<Popup_ExpiredInventoryLoanItems>());
        Assert.Empty(Lent());
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    [Fact]
    public void A_lent_sticker_whose_loan_ends_at_home_is_no_longer_the_players_even_after_a_restart()
    {
        const string Tea = "tea";
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        scenario.Lend(currencyId: 1008, TimeSpan.FromMinutes(2));
        InventoryLoanItemInitializer.Active!.NotifyInventoryChanged();
        game.WaitUntil(() => (DataStore.Field<LoanInventoryItems<Sticker>>().value ?? []).Any(sticker => sticker.Slug == Tea), 30);
        Assert.Contains(Tea, DataStore.Field<StickerInventory>().value);

        game.WaitFor<Popup_ExpiredInventoryLoanItems>(200);
        Assert.DoesNotContain(Tea, DataStore.Field<StickerInventory>().value);
        game.Tap("باشه");

        game = scenario.LaunchToHome();
        scenario.Settle();
        game.Advance(3);
        Assert.DoesNotContain(Tea, DataStore.Field<StickerInventory>().value);
        Assert.Null(Stage.Find<Popup_ExpiredInventoryLoanItems>());
    }

    // Answers each popup of the home page's queue as it opens, until those opened are all that was awaited; returns the
    // kinds opened, in order.
    private static List<Type> AnswerHomeQueueUntil(HeadlessGame game, Func<List<Type>, bool> awaited)
    {
        List<Type> shown = [];
        while (!awaited(shown))
        {
            Assert.True(shown.Count < 4, $"The home page opened {string.Join(", ", shown.Select(kind => kind.Name))} without all that was awaited.");
            Page? popup = null;
            game.WaitUntil(() => (popup = Open()) is not null, 60,
                $"the next of the home page's popups after {string.Join(", ", shown.Select(kind => kind.Name))}");
            shown.Add(popup!.GetType());
            switch (popup)
            {
                case Popup_ExpiredInventoryLoanItems:
                    game.WaitFor(Popup_ExpiredInventoryLoanItems.DescriptionText);
                    game.Tap("باشه");
                    break;
                case Popup_ClaimPackage:
                    // One popup hands out every gift waiting, a tap each: the match may have earned more than one badge. After
                    // the last one it may still be on its way out, with no gift left to take.
                    for (var gifts = 0; popup.IsAlive(); gifts++)
                    {
                        Assert.True(gifts < 5, "The gifts' popup stayed open.");
                        game.WaitUntil(() => !popup.IsAlive() || game.TryTap("دریافت هدیه"), 30, "the gifts' popup to hand out a gift or close");
                        game.Advance(1);
                    }
                    break;
                default:
                    game.Tap("CloseButton");
                    break;
            }

            game.WaitUntil(() => !popup.IsAlive(), 30);
        }

        return shown;

        static Page? Open() => (Page?)Stage.Find<Popup_ExpiredInventoryLoanItems>() ?? (Page?)Stage.Find<Popup_ClaimPackage>()
            ?? Stage.Find<Popup_BanInformations>();
    }

    // The stickers offered are those owned, in the player's order; the one sent shows on a seat of the table.
    private static void SendFirstSticker(HeadlessGame game)
    {
        game.WaitUntil(() => Stage.Find<EmotionPresenter>()?.stickerButton.ActiveInTree == true, 3600);
        game.Tap(Stage.Find<EmotionPresenter>()!.stickerButton);
        var popup = game.WaitFor<Popup_Sticker>();
        var first = DataStore.Field<StickerInventory>().value.First(id => popup.stickerIds.Contains(id));
        Assert.Equal(first, popup.stickerIds[0]);
        game.Tap(popup.Node.FindAll<StickerItemPresenter>().First(item => item.sticker?.AssetId == first).sendButton);
        game.WaitUntil(() => Stage.Root.FindAll<PlayerStickerContent>(includeInactive: true).Any(seat => seat.Shown == first), 30);
    }

    private static List<Decorative> Lent() => DataStore.Field<LoanInventoryItems<Decorative>>().value ?? [];
}
