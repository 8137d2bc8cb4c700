using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Match.Items.Emotes;

namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

public static partial class PlayerPresenterPresets
{
    // Shown only where the data store switches emotes on.
    static partial void AddEmoteOption(PlayerInfoPresenter view) => view.AddOption<PlayerEmoteOption>();
}
