/*
 * Fills one row of the match TV list from its data. Operation sets the labels and counters, then
 * runs a player component for the special player and for each occupied slot, and finally switches
 * a group match to its group heading. The subclasses only say whether the match is a group one.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Localization;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsResponse;

namespace Kessik.Client.Social.Tv;

/// <summary>Fills one match's item: its kind, its age group, the time, the cups, the watchers and the people.</summary>
public abstract class SetupRizovTvItemService : ServiceAbstract<SetupRizovTvItemFields, Empty, SetupRizovTvItemDto, RizovTvBaseFields>
{
    protected abstract bool IsGroup { get; }

    protected override void Operation()
    {
        fields.manager.Text = IsGroup ? RizovTvStrings.Manager : RizovTvStrings.GodTitle;
        // The colour array needs at least two entries: index 1 for group matches, 0 for the
        // others.
        fields.manager.Tone = fields.SpecificPlayerTitleColor[IsGroup ? 1 : 0];
        fields.time.Text = Persian.Digits(RizovTvStrings.Time(dto.Time));
        fields.TotalCup.Counter.Value = dto.TotalCup;
        fields.spectators.Counter.Value = dto.Spectators;
        fields.type.Text = dto.GameType == RizovTvGameType.God ? RizovTvStrings.God : fields.Type;
        fields.type.Tone = dto.GameType == RizovTvGameType.God ? Tone.Primary : Tone.Secondary;
        fields.minimumOld.Text = Persian.Digits(RizovTvStrings.AgeLimit(dto.MinimumOld));
        // Only the value 2 gets upper13Color; 1 or 3, for example, gets the Confirm tone.
        fields.minimumOld.Tone = dto.MinimumOld == 2 ? fields.upper13Color : Tone.Confirm;

        // A Random game shows no special player, even if the data names one.
        var special = dto.GameType != RizovTvGameType.Random ? dto.SpecialPlayer : null;
        fields.specialPlayerObj.Active = special is not null;
        if (special is not null)
            RunSlot(fields.specialPlayer, special);
        for (var slot = 0; slot < fields.players.Length; slot++)
        {
            // With four slots and two players, slots 0 and 1 are filled and 2 and 3 hidden.
            // Players beyond the last slot are not shown.
            fields.players[slot].Node.Active = slot < dto.Players.Count;
            if (slot < dto.Players.Count)
                RunSlot(fields.players[slot], dto.Players[slot]);
        }

        if (IsGroup)
            ShowGroup();
    }

    protected override void HandleException(Exception exception) => RizovTvErrorHandler.Handle("items", baseFields.Popup_RizovTv);

    private static void RunSlot(SetupPlayerComponent slot, PlayerInfo player) => slot.Execute(new SetupPlayerDto
    {
        Name = player.Name,
        CupAmount = player.CupAmount,
        AvatarId = player.AvatarId,
        UserId = player.UserId,
        Xp = player.Xp,
    });

    /// <summary>
    /// Hides the age and type labels filled earlier and shows the group's title and level in their
    /// stead. An avatar that is not found leaves the picture null.
    /// </summary>
    private void ShowGroup()
    {
        fields.groupTitleTxt.Text = dto.GroupName;
        fields.groupAvatar.Picture = AssetManagerService.Local.GetAssetOfType<GroupAvatarAsset>(dto.GroupAvatar)?.Sprite;
        fields.groupLevel.Number = dto.GroupLevel;
        (fields.minimumOld.Active, fields.type.Active) = (false, false);
        (fields.groupTitle.Active, fields.groupLevelObj.Active) = (true, true);
    }
}
