using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>Marks the next speaker's seat for the developer tools; in a match the speaking-turn presenter draws the mark.</summary>
public sealed class NextPlayerPresenter(ViewConfigProvider viewConfigProvider, PlayerInfoViewFactory playerInfoViewFactory)
    : Presenter<PlayerSpeakModel>
{
    private NextPlayerView? marked;

    public void Present(PlayerSpeakModel data)
    {
        marked?.SetNextPlayerIconVisibility(false);
        marked = playerInfoViewFactory.CreateView<NextPlayerView>(viewConfigProvider.RequireConfig<NextPlayerViewConfig>(), data.NextPlayer);
        marked.SetNextPlayerIconVisibility(true);
    }

    public bool AnyoneHasShowNextIconBefore() => marked is not null;
}
