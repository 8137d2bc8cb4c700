using Features.LayerOne.Sound;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

/// <summary>The moments of the host-run table that have music of their own.</summary>
public enum TableMoment
{
    /// <summary>From the table's setting up, through each morning and each turn of the day's talk, one's own included.</summary>
    Day,

    /// <summary>Each night, the introductory one included; the rizov's side hears its own.</summary>
    Night,

    /// <summary>The mid-day sleep before the final vote.</summary>
    MidDaySleep,

    /// <summary>The last three, who talk at once and shake hands.</summary>
    LastThree,

    /// <summary>The end, from the winners' announcement to the result.</summary>
    Result,
}

/// <summary>
/// Which piece plays at each moment of the host-run table, and how loud, so that the music follows the match day by day and
/// night by night; the port changes piece only when the moment's piece is not the one already playing, and each change
/// cross-fades.
/// </summary>
public static class TableMusic
{
    public static (SoundType Music, float Volume) For(TableMoment moment, bool isRizov = false) => moment switch
    {
        TableMoment.Day => (SoundType.SpeakingMusic, 0.3f),
        TableMoment.Night => isRizov ? (SoundType.RizovNightBGM, 0.4f) : (SoundType.CityNightBGM, 0.2f),
        TableMoment.MidDaySleep => (SoundType.SecondVoteBGM, 0.2f),
        TableMoment.LastThree => (SoundType.HandshakeSpeakingBGM, 0.3f),
        TableMoment.Result => (SoundType.WinBGM, 0.3f),
        _ => throw new ArgumentOutOfRangeException(nameof(moment), moment, null),
    };
}
