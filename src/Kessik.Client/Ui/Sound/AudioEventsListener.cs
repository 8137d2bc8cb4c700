/*
 * Answers four events by stopping the current music and, except on logout, starting the playlist
 * of the scene being entered.
 */
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Features.LayerOne.Sound;

/// <summary>Changes the music as the player moves between the meta screens and match-making.</summary>
public sealed class AudioEventsListener : BusListener
{
    public override void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not (MetaSceneWasLoaded or MatchMakingStateClosed or MatchMakingStateLoaded or UserLogout))
            return;

        var audio = ServiceLocator.Find<AudioManager>();
        // Must precede the new playlist, which runs as a routine that StopMusic would end.
        audio.StopMusic();
        if (evt is not UserLogout)
            audio.ShufflePlayMusic(evt is MatchMakingStateLoaded ? SceneName.MatchMaking : SceneName.Meta, 1);
    }
}
