/*
 * Sends the analytics steps of a player's first matches as events through the EventManager. A
 * stored field tells whether this is the first session, and steps sent then keep no flag, so they
 * can repeat. Later steps are guarded by integer flags in the device preferences, which outlast
 * the session.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.Home;

/// <summary>The analytics that follow a new player through the first two matches.</summary>
internal static class MatchFunnels
{
    private const string MetaAfterFirst = "ReportedMetaAfter1stGame", SecondStarted = "ReportedStart2ndMatch";
    private const string SecondResult = "ReportedResult2ndGame", MetaAfterSecond = "ReportedMetaAfter2ndGame";

    public static bool IsFirstSession => DataStore.Field<IsThisUsersFirstGameplaySession>().GetBool();

    public static void ReportInFirstSession(GameEvent step, object sender)
    {
        if (IsFirstSession)
            Report(step, sender);
    }

    public static void ReportHomeReached(object sender)
    {
        // The session test stands before Claim because Claim writes its flag: the other way round,
        // a first-session visit would use up the step without sending it.
        if (!IsFirstSession && Claim(MetaAfterFirst))
            Report(new MetaAfter1stGameFunnel(), sender);
        else if (IsReported(SecondResult) && Claim(MetaAfterSecond))
            Report(new MetaAfter2ndGameFunnel(), sender);
    }

    public static void ReportMatchStart(object sender)
    {
        if (IsFirstSession)
            Report(new Start1stMatchFunnel(), sender);
        else if (IsReported(MetaAfterFirst) && Claim(SecondStarted))
            Report(new Start2ndMatchFunnel(), sender);
    }

    private static void Report(GameEvent step, object sender) => ServiceLocator.Find<EventManager>().Propagate(step, sender);

    private static bool IsReported(string key) => Device.Preferences.GetInt(key) == 1;

    /// <summary>True only the first time.</summary>
    private static bool Claim(string key)
    {
        // Read before the write below, which would otherwise make the answer false. A key that
        // does not yet hold 1 gives true once, then false.
        var isFirst = !IsReported(key);
        Device.Preferences.SetInt(key, 1);
        return isFirst;
    }
}
