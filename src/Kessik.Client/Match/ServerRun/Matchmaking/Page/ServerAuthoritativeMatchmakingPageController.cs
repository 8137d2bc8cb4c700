using Features.LayerOne.Sound;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>
/// The server-run search's place among the meta pages. It holds the page's view and its tips. The back key does nothing
/// here: the page's own button asks before it gives up. However the page is left, the menus' music comes back.
/// </summary>
public sealed class ServerAuthoritativeMatchmakingPageController(MatchmakingPageEngineView view, GameTipViewHandler tips)
    : SinglePageController, EventListener
{
    private bool isShown;

    public MatchmakingPageEngineView View => view;

    public override void PrepareState(Action PrepareDoneCallback)
    {
        (isFocused, isShown) = (true, true);
        tips.Restart();
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    public override void OnBackButtonPressed()
    {
    }

    // A time-out sends the player home without asking this page to leave.
    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not PageWasChangedEvent || !isShown
            || PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING)
        {
            return;
        }

        isShown = false;
        if (ServiceLocator.FindOrNull<AudioManager>() is { } audio && audio.IfThereIsAMusicPlaying() is (true, SoundType.MatchmakingBGM))
        {
            audio.StopMusic();
            audio.ShufflePlayMusic(SceneName.Meta, 1);
        }
    }

    protected override Node Layout() => new Stack { view.Node.Fill(), tips.Node };

    protected override void Awake()
    {
        base.Awake();
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        base.OnDestroy();
    }
}
