/*
 * Lays out one player as a face button over a name and a cup count, and opens the profile on a
 * tap. The component only builds the parts; SetupPlayer_RizovTvService writes the dto's values
 * into them.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Tv;

/// <summary>A player on a match TV item. A tap on the face opens the player's profile; bots have none.</summary>
public sealed class SetupPlayerComponent : ComponentAbstract<Identifiers.SetupPlayer, SetupPlayerComponent, SetupPlayerDto, RizovTvBaseFields>
{
    private const float Width = 150;

    public SetupPlayerComponent(Popup_RizovTv? popup = null)
    {
        identifier = Identifiers.SetupPlayer.RizovTv;
        // The service's error handler closes this popup; with null it only shows the toast and
        // hides the overlay.
        baseFields = new(popup);
        setupPlayer_RizovTvFields = new(popup);
    }

    public SetupPlayerFields setupPlayer_RizovTvFields { get; }

    public override Type IocType() => typeof(IOC_RizovTv);

    protected override Node Layout()
    {
        var fields = setupPlayer_RizovTvFields;
        fields.AvatarBtn.Add(fields.avatar);
        fields.cup.Scale = new(0.75f);
        return new Column(Gap.Tiny) { fields.AvatarBtn, fields.name, fields.cup }.Wide(Width);
    }

    protected override void Start() => setupPlayer_RizovTvFields.AvatarBtn.Clicked += OpenProfile;

    private void OpenProfile()
    {
        // The pattern also fails on a null dto, so a tap before the slot was filled does nothing,
        // as does one on a player whose id is 0.
        if (dto is { UserId: > 0 } player)
            IOC_Social.ShowProfile.Base.Execute(new ExecuteDto { Dto = new ShowProfileDto { UserId = player.UserId } });
    }
}
