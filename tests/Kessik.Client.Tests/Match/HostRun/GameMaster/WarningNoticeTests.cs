/*
 * Opens the public warning notice with a three second wait and checks that neither its button nor
 * the back key closes it early.
 */
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Kit;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

public sealed class WarningNoticeTests
{
    [Fact]
    public void A_notice_names_the_seat_and_cannot_be_left_before_its_time()
    {
        using var client = new TestClient();
        var notice = client.Open<Popup_WarningPublicNotice>(popup =>
        {
            popup.secondsToWait = 3;
            // The seat id counts from zero, so 4 is named as number five.
            popup.Setup(4);
        });
        Assert.Contains("شماره ۵ ", notice.Node.Find<Paragraph>()!.Text, StringComparison.Ordinal);

        client.Game.Advance(2.4);
        client.Game.Tap(notice.okayButton);
        client.Game.Advance(0.3);
        client.Game.PressBack();
        // One check covers both the early tap and the back key.
        Assert.False(notice.IsClosing);

        client.Game.Tap(notice.okayButton);
        Assert.True(notice.IsClosing);
    }
}
