/*
 * Opens a letter whose button leads to the ban information, and checks that the reasons appear
 * while the letter stays open beneath.
 */
using Kessik.Client.Match.Reports;
using Kessik.Client.Net.Images;
using Kessik.Client.Social.Inbox;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Social.Inbox;

public sealed class MailButtonTests
{
    [Fact]
    public void A_letters_ban_button_opens_the_reports_reasons_and_leaves_the_letter_open()
    {
        using var client = new TestClient();
        var reports = new ReportManager();
        // The reasons are loaded before the tap because the popup shows what the report manager
        // holds; with an empty list the title looked for below would be missing.
        reports.SetReasonList([new ReportReasonDataModel { id = 1, title = "فحاشی", description = "ناسزا به دیگران" }]);
        ServiceLocator.Register(reports);
        new InboxManager_ServiceInstaller().Install();
        ServiceLocator.Register(new ImageLoadManager());
        var letter = new InboxData
        {
            title = "یک هشدار",
            description = "قوانین را بخوان.",
            button = [new(0, "قوانین", ButtonFunction.OpenBanPopup)],
        };

        client.Open<Popup_Mail>(mail => mail.Setup(letter, null));
        client.Game.Tap("قوانین");
        // Gives the popup time to appear before the stage is searched.
        client.Game.Advance(0.4);

        Assert.NotNull(Stage.Find<Popup_BanInformations>());
        Assert.True(client.Game.Shows("فحاشی"));
        Assert.NotNull(Stage.Find<Popup_Mail>());
    }
}
