/*
 * Turns each message that may arrive at any moment into one numbered broadcast, passing its values
 * on unchanged. Neither the turn nor the speaking queue is touched here.
 */
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// What may come between any two steps, and moves no phase.
public sealed partial class CommandFlow
{
    /// <summary>
    /// MessageOffers.GodAction compares the sender and the target seat but not the role, so the
    /// role is tested here; for any other role nothing is sent.
    /// </summary>
    public void UpdateGodAction((int act, int getter, int sender) godAction)
    {
        if (Table.GetRoleType(godAction.sender) == RoleList.God)
            SetCommandConfigs(new UpdateGodActionCommand(NextNumber(), Day, gameModel, godAction));
    }

    public void UpdateReportGod((string uuid, int reason) data) =>
        SetCommandConfigs(new UpdateReportGodCommand(NextNumber(), Day, gameModel, data.uuid, data.reason));

    public void UpdateGodScore((int score, int sender) godScore) =>
        SetCommandConfigs(new UpdateGodScoreCommand(NextNumber(), Day, gameModel, godScore.score, godScore.sender));

    public void AnnounceSendEmote(SendEmoteMessageData sendEmoteMessageData) =>
        SetCommandConfigs(new AnnounceSendEmoteCommand(NextNumber(), Day, gameModel, sendEmoteMessageData));
}
