using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Overlay;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class PhaseAnnouncerTests
{
    [Fact]
    public void An_asset_banner_grows_in_types_its_title_and_leaves()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        table.Manager<LoadingOverlayViewManager>().HideLoading();
        var shown = table.Manager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.StartGame);
        client.Game.Advance(1.3);
        var banner = table.Find<SpinePhaseAnnouncerUnityView>();
        Assert.True(banner.content.ActiveInTree);
        Assert.NotEqual("", banner.titleText.Text);
        client.Game.Until(() => shown.IsCompleted);
        Assert.False(banner.content.Active);
    }
}
