/*
 * Binds one tab button to a leaderboard kind and a callback. SetLeaderboardType stores both and
 * labels the button; a click then announces the visit and hands the kind to the callback. A click
 * does not recolour the tab itself: that is left to LeaderboardEnable and LeaderboardDisable.
 */
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Leaderboards;

public sealed class LeaderboardTabController : Component
{
    private readonly GameButton background = new(Tone.Quiet, "", null, ButtonSize.Small);
    private Action<LeaderboardType>? getLeaderboardData;

    public LeaderboardType? leaderboardType { get; private set; }

    public string Label => background.Text;

    public void SetLeaderboardType(LeaderboardType leaderboardType, Action<LeaderboardType> getLeaderboardData)
    {
        (this.leaderboardType, this.getLeaderboardData) = (leaderboardType, getLeaderboardData);
        background.Text = leaderboardType.GetName();
        background.Named($"LeaderboardTab{leaderboardType.name}");
    }

    public void OnLeaderboardTypeClick()
    {
        // Before SetLeaderboardType has run, a click does nothing, not even play the sound.
        if (leaderboardType is null)
            return;
        AudioManager.Play(SoundType.ButtonClick);
        ServiceLocator.Find<EventManager>().Propagate(new VisitLeaderboardType($"{leaderboardType.name}"), this);
        getLeaderboardData?.Invoke(leaderboardType);
    }

    public void LeaderboardEnable() => background.Tone = Tone.Primary;

    public void LeaderboardDisable() => background.Tone = Tone.Quiet;

    protected override Node Layout()
    {
        background.SetClicked(OnLeaderboardTypeClick);
        // OnLeaderboardTypeClick plays the click sound, so the button itself is kept silent.
        background.IsSilent = true;
        return background;
    }
}
