using Kessik.Client.Match.Items.Emotes;

namespace Kessik.Client.Match.HostRun.Screen;

// The match items' half of the match screen: the emotes that fly over the table.
public sealed partial class MainGamePresenterManager
{
    private EmoteMotionPresenter? emotes;

    /// <summary>Over the seats, so that an emote flies above every portrait.</summary>
    public EmoteMotionPresenter emoteMotionPresenter
    {
        get
        {
            if (emotes is null)
            {
                emotes = new EmoteMotionPresenter { _playerInfoPresenterController = playerInfoPresenterController };
                Node.Add(emotes.Node);
            }

            return emotes;
        }
    }
}
