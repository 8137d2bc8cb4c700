/*
 * Fills match rows and their player slots from their dtos, and handles what goes wrong on the way.
 * SetupRizovTvItemService writes the parts that both kinds of row share, and its two subclasses
 * differ only in IsGroup, which picks the title, its tone and the group heading. For each person
 * it executes a SetupPlayerComponent, whose parts SetupPlayer_RizovTvService fills. Both services
 * pass their exceptions to RizovTvErrorHandler, which keeps the time of the last failure of each
 * kind in static state shared by all rows.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Engine.Localization;
using static Kessik.Client.Social.Tv.RizovTvGetMatchsResponse;

namespace Kessik.Client.Social.Tv;

/// <summary>
/// What a failure of an item or a player slot does: one toast a second for each of the two kinds, then the popup of the random
/// tab closes and its loading overlay goes.
/// </summary>
public static class RizovTvErrorHandler
{
    public const float ToastSeconds = 3, CloseDelay = 0.1f;
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Keyed by the kind passed to Handle, "items" or "players", so a failure of one kind does not
    /// mute the toast of the other.
    /// </summary>
    private static readonly Dictionary<string, DateTime> LastErrors = [];

    public static void Handle(string kind, Popup_RizovTv? popup)
    {
        var now = Clock.UtcNow;
        if (!LastErrors.TryGetValue(kind, out var last) || now - last > Quiet)
            ServiceLocatorToasts().FireToast(RizovTvStrings.CommonError, ToastSeconds, TriggerPlace.Instantly);
        // The time is stored for muted failures too, so a steady run of them stays quiet: with
        // failures at 0, 0.8 and 1.6 seconds only the first shows a toast, since each later one
        // comes 0.8 seconds after the last.
        LastErrors[kind] = now;
        // A missing popup, or one no longer alive, is skipped, while the overlay below is hidden
        // in every case.
        popup?.IfAlive()?.Close(null, CloseDelay);
        LoadingOverlay.Hide();
    }

    private static ToastController ServiceLocatorToasts() => Kessik.Core.Services.ServiceLocator.Find<ToastController>();
}

/// <summary>Fills one match's item: its kind, its age group, the time, the cups, the watchers and the people.</summary>
public abstract class SetupRizovTvItemService : ServiceAbstract<SetupRizovTvItemFields, Empty, SetupRizovTvItemDto, RizovTvBaseFields>
{
    protected abstract bool IsGroup { get; }

    protected override void Operation()
    {
        fields.manager.Text = IsGroup ? RizovTvStrings.Manager : RizovTvStrings.GodTitle;
        // Index 0 is the game master's tone and index 1 the group manager's, so the array needs
        // both entries.
        fields.manager.Tone = fields.SpecificPlayerTitleColor[IsGroup ? 1 : 0];
        fields.time.Text = Persian.Digits(RizovTvStrings.Time(dto.Time));
        fields.TotalCup.Counter.Value = dto.TotalCup;
        fields.spectators.Counter.Value = dto.Spectators;
        // Anything but a God match takes the fields' default label; on a group row ShowGroup then
        // hides this chip.
        fields.type.Text = dto.GameType == RizovTvGameType.God ? RizovTvStrings.God : fields.Type;
        fields.type.Tone = dto.GameType == RizovTvGameType.God ? Tone.Primary : Tone.Secondary;
        fields.minimumOld.Text = Persian.Digits(RizovTvStrings.AgeLimit(dto.MinimumOld));
        fields.minimumOld.Tone = dto.MinimumOld == 2 ? fields.upper13Color : Tone.Confirm;

        // Both conditions matter: a Random match shows no special player even if the dto carries
        // one, and a group whose owner was not sent has none to show.
        var hasSpecial = dto.GameType != RizovTvGameType.Random && dto.SpecialPlayer is not null;
        fields.specialPlayerObj.Active = hasSpecial;
        if (hasSpecial)
            RunSlot(fields.specialPlayer, dto.SpecialPlayer!);
        // Slots beyond the player list are hidden rather than filled. With two players, slots 0
        // and 1 are run and slot 2 is switched off. Setting Active both ways lets a row be filled
        // again with more or fewer players.
        for (var slot = 0; slot < fields.players.Length; slot++)
        {
            fields.players[slot].Node.Active = slot < dto.Players.Count;
            if (slot < dto.Players.Count)
                RunSlot(fields.players[slot], dto.Players[slot]);
        }

        if (IsGroup)
            ShowGroup();
    }

    protected override void HandleException(Exception exception) => RizovTvErrorHandler.Handle("items", baseFields.Popup_RizovTv);

    /// <summary>
    /// A slot accepts only a SetupPlayerDto, so the plain PlayerInfo is copied field by field; a
    /// property added to PlayerInfo has to be added here to reach the slot.
    /// </summary>
    private static void RunSlot(SetupPlayerComponent slot, PlayerInfo player) => slot.Execute(new SetupPlayerDto
    {
        Name = player.Name,
        CupAmount = player.CupAmount,
        AvatarId = player.AvatarId,
        UserId = player.UserId,
        Xp = player.Xp,
    });

    /// <summary>
    /// Swaps the age and kind chips for the group's name, avatar and level. Nothing here switches
    /// them back, so a row once filled as a group stays one.
    /// </summary>
    private void ShowGroup()
    {
        fields.groupTitleTxt.Text = dto.GroupName;
        // An avatar id with no local asset gives a null picture, not an exception.
        fields.groupAvatar.Picture = AssetManagerService.Local.GetAssetOfType<GroupAvatarAsset>(dto.GroupAvatar)?.Sprite;
        fields.groupLevel.Number = dto.GroupLevel;
        (fields.minimumOld.Active, fields.type.Active) = (false, false);
        (fields.groupTitle.Active, fields.groupLevelObj.Active) = (true, true);
    }
}

public sealed class SetupRizovTvItem_RandomService : SetupRizovTvItemService
{
    protected override bool IsGroup => false;
}

public sealed class SetupRizovTvItem_GroupService : SetupRizovTvItemService
{
    protected override bool IsGroup => true;
}

/// <summary>Fills a player's place: the face from the game's own art, the name and the cups.</summary>
public sealed class SetupPlayer_RizovTvService : ServiceAbstract<SetupPlayerFields, Empty, SetupPlayerDto, RizovTvBaseFields>
{
    protected override void Operation()
    {
        // An unknown avatar id gives a null picture, and the name and cups are still filled in.
        fields.avatar.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(dto.AvatarId)?.Sprite;
        fields.name.Text = dto.Name;
        fields.cup.Counter.Value = dto.CupAmount;
    }

    protected override void HandleException(Exception exception) => RizovTvErrorHandler.Handle("players", baseFields.Popup_RizovTv);
}
