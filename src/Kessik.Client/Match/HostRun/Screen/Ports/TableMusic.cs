using Features.LayerOne.Sound;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

/// <summary>The moments of the host-run table that have music of their own.</summary>
public enum TableMoment
{
    /// <summary>From the table's setting up, through each morning and each turn of the day's talk, one's own included.</summary>
    Day,

    /// <summary>Each night, the introductory one included; the rizov's side hears its own.</summary>
    Night,

    /// <summary>The day's second vote: the mid-day sleep before the final vote, or the vote on the one in defence after their defence.</summary>
    MidDaySleep,

    /// <summary>The last three, who talk at once and shake hands.</summary>
    LastThree,

    /// <summary>The end, from the winners' announcement to the result, for a player whose side won; a loss keeps the music that plays.</summary>
    Result,
}

/// <summary>
/// Which piece plays at each moment of the host-run table, and how loud, so that the music follows the match day by day and
/// night by night; the port changes piece only when the moment's piece is not the one already playing, and each change
/// cross-fades. Each piece plays at its own level, as it does at the server-run table and at home: the pieces are made to lie
/// under the narrator and the voices already, and played lower they were 10 to 15 dB quieter here than anywhere else.
/// </summary>
public static class TableMusic
{
    public static (SoundType Music, float Volume) For(TableMoment moment, bool isRizov = false) => moment switch
    {
        TableMoment.Day => (SoundType.SpeakingMusic, 1),
        TableMoment.Night => (isRizov ? SoundType.RizovNightBGM : SoundType.CityNightBGM, 1),
        TableMoment.MidDaySleep => (SoundType.SecondVoteBGM, 1),
        TableMoment.LastThree => (SoundType.HandshakeSpeakingBGM, 1),
        TableMoment.Result => (SoundType.WinBGM, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(moment), moment, null),
    };
}
