using Kessik.Client.Match.HostRun.Screen.Views.Table;

namespace Kessik.Client.Match.HostRun.Screen.Views.Options;

/// <summary>The name plate under a portrait, with the seat number on its star.</summary>
public sealed class PlayerNameIdContent : BasePlayerOptionContent
{
    private const float DimShadow = 0.4f, ShadowSeconds = 0.15f, NameSeconds = 0.2f;

    private readonly NamePlate plate = new();
    private Tween? playerNameColorTween;

    public PlayerNameIdContent() => idBack = new PlayerImageContent(isOpposite: false);

    /// <summary>The seat number's box; it takes the rizov's or the Roriva's colour for those who may see it.</summary>
    public PlayerImageContent idBack { get; }

    public override bool IsOpposite => idBack.IsOpposite;

    public NamePlate nameText => plate;

    public override void Setup(PlayerOptionDataHolder holder)
    {
        (plate.Number, plate.Text) = (holder.playerId, holder.playerName);
        idBack.SetImage(holder.PlayerOptionSpritesData.PlayerIdBack);
        plate.Tone = holder.isThisMe ? Tone.Primary : Tone.Quiet;
    }

    /// <summary>Marks the seat number as the rizov's.</summary>
    public void ShowAsRizov(string sprite)
    {
        idBack.SetImage(sprite);
        plate.Tone = Tone.Danger;
    }

    /// <summary>Marks the seat number as the Roriva's.</summary>
    public void ShowAsRoriva(string sprite)
    {
        idBack.SetImage(sprite);
        plate.Tone = Tone.Special;
    }

    /// <summary>Shades the seat number, for a seat that is not in play just now; the number stays dark on its star.</summary>
    public void SetIdColor(bool dim)
    {
        plate.NumberShade.KillTweens();
        plate.NumberShade.FadeTo(dim ? DimShadow : 0, ShadowSeconds);
    }

    /// <summary>Greys the name out, or brings it back.</summary>
    public void SetPlayerNameColor(bool dim)
    {
        var opacity = dim ? 0.55f : 1;
        if (MathF.Abs(plate.NameText.Opacity - opacity) < 0.01f)
            return;
        playerNameColorTween?.Kill();
        playerNameColorTween = plate.NameText.FadeTo(opacity, NameSeconds);
    }

    public void SetIdActive(bool state) => plate.ShowsNumber = state;

    protected override Node Layout() => new Node { plate }.Sized(200, 54);
}

/// <summary>The role of a seat, once it is shown: a badge with the role's name, and the rizov's hat.</summary>
public sealed class PlayerRoleContent : BasePlayerOptionContent
{
    private readonly Chip roleName = new(tone: Tone.Secondary);
    private readonly Icon hat = new Icon(Glyph.Mask, Extent.Tiny, Tone.Danger).Hidden();
    private string? roleColor;
    private bool hasHat;

    public override bool IsOpposite => true;

    /// <summary>The art key of the badge; it names the side that the role is shown as.</summary>
    public string? RoleColor => roleColor;

    public string RoleName => roleName.Text;

    public override void Setup(PlayerOptionDataHolder holder) { }

    public void Setup(string image, string name, string? hatSprite)
    {
        roleColor = image;
        roleName.Text = name;
        roleName.Tone = ToneOfBadge(image);
        (hat.Active, hasHat) = (false, hatSprite is not null);
    }

    public void SetHatActive(bool state) => hat.Active = state && hasHat;

    protected override Node Layout() => new Row(Gap.Tiny) { hat, roleName }.Hidden();

    private static Tone ToneOfBadge(string image)
    {
        var art = PlayerPresenterPresets.mainArtAsset;
        return image == art.publicRoleRizov ? Tone.Danger : image == art.rorivaRole ? Tone.Special : Tone.Secondary;
    }
}
