using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Tv;

/// <summary>Fills a player's place: the face from the game's own art, the name and the cups.</summary>
public sealed class SetupPlayer_RizovTvService : ServiceAbstract<SetupPlayerFields, Empty, SetupPlayerDto, RizovTvBaseFields>
{
    protected override void Operation()
    {
        fields.avatar.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(dto.AvatarId)?.Sprite;
        fields.name.Text = dto.Name;
        fields.cup.Counter.Value = dto.CupAmount;
    }

    protected override void HandleException(Exception exception) => RizovTvErrorHandler.Handle("players", baseFields.Popup_RizovTv);
}
