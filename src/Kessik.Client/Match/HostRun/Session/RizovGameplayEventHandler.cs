using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Session;

/// <summary>Gives every button of the match screen its sound, from the events that the buttons publish.</summary>
public sealed class RizovGameplayEventHandler : Component, EventListener
{
    /// <summary>The sound of a button event; none for any other event.</summary>
    public static SoundType? SoundOf(GameEvent evt) => evt switch
    {
        CancelButtonPressEvent => SoundType.CancelButton,
        ConfirmButtonPressEvent => SoundType.ConfirmButton,
        InquiryButtonPressEvent => SoundType.InquiryButton,
        SelectPlayerButtonPressEvent => SoundType.SelectPlayer,
        SelectPlayerErrorButtonPressEvent => SoundType.SelectPlayerError,
        CloseButtonPressEvent => SoundType.ClosePopup,
        BackButtonPressEvent => SoundType.OpenPopup,
        GenericButtonPressEvent => SoundType.ButtonClick,
        _ => null,
    };

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (SoundOf(evt) is not { } sound)
            return;
        AudioManager.Play(sound);
        Log.Info($"playing : {sound}");
    }

    protected override void Start() => ServiceLocator.Find<EventManager>().Register(this);

    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
}
