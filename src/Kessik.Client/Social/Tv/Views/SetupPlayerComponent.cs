using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Tv;

/// <summary>The parts of one player's place on a match TV item.</summary>
public sealed class SetupPlayerFields(Popup_RizovTv? popup) : RizovTvBaseFields(popup)
{
    public Portrait avatar { get; } = new(side: Extent.Medium);
    public Caption name { get; } = new Caption(tone: Tone.Plain).Lines(1);
    public Quantity cup { get; } = new(Emblem.Cup);
    public KitButton AvatarBtn { get; } = new();
}

/// <summary>A player on a match TV item. A tap on the face opens the player's profile; bots have none.</summary>
public sealed class SetupPlayerComponent : ComponentAbstract<Identifiers.SetupPlayer, SetupPlayerComponent, SetupPlayerDto, RizovTvBaseFields>
{
    private const float Width = 150;

    public SetupPlayerComponent(Popup_RizovTv? popup = null)
    {
        identifier = Identifiers.SetupPlayer.RizovTv;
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
        if (dto is { UserId: > 0 } player)
            IOC_Social.ShowProfile.Base.Execute(new ExecuteDto { Dto = new ShowProfileDto { UserId = player.UserId } });
    }
}
