using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using static Kessik.Client.Match.ServerRun.Assets.MatchArt;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The dialogs of the match that ask a player to act: abilities, shots, votes, reports.</summary>
public enum GameplayPopupIdentifier
{
    AlCaponeAbilityPopup = 0,
    AlCaponeShotPopup = 1,
    AlCaponeGuessRolePopup = 2,
    MagicianAbilityPopup = 3,
    MagicianRemovedAbilityPopup = 4,
    MagicianShotPopup = 5,
    BomberShotPopup = 6,
    BomberAbilityPopup = 7,
    BomberPasswordPopup = 8,
    RorivaShotPopup = 9,
    ProfessionalShotPopup = 10,
    DoctorSavePopup = 11,
    OceanAbilityPopup = 12,
    OceanWakeupPopup = 13,
    DetectiveAbilityPopup = 14,
    DetectiveLikePopup = 15,
    DetectiveDislikePopup = 16,
    GunnerAbilityPopup = 17,
    GunnerGunsPopup = 18,
    GunReceivedPopup = 19,
    GunHolderShotPopup = 20,
    BodyguardAbilityPopup = 21,
    BodyguardPasswordPopup = 22,
    PlayerPasswordPopup = 23,
    NightReportPopup = 24,
    EliminationVotePopup = 25,
    ChaosHandshakePopup = 26,
}

public interface GameplayPopupAsset : Asset<GameplayPopupIdentifier>;

public interface GameplayPopupAssetContainer : AssetContainer<GameplayPopupIdentifier, GameplayPopupAsset>;

/// <summary>One button of a gameplay dialog; without a sprite it keeps the template's face.</summary>
public sealed record ButtonConfig(string text, Sprite? sprite);

/// <summary>The card of the role whose power a dialog asks for: the person, the role's name and the tone of its side.</summary>
public sealed record RoleCardFace(Sprite Bust, string Name, Tone Side);

/// <summary>What one gameplay dialog says and shows, and its buttons in order.</summary>
public sealed class GameplayPopupUnityAsset(GameplayPopupIdentifier popupIdentifier) : ConfigurationAsset, GameplayPopupAsset
{
    public GameplayPopupIdentifier popupIdentifier { get; } = popupIdentifier;

    public string Title { get; set; } = "";

    public string Message { get; set; } = "";

    public Sprite? ModeratorExpression { get; set; }

    public bool HasAbilityImage { get; set; }

    public Sprite? AbilityImage { get; set; }

    /// <summary>Whether the dialog only tells the player something, and asks for no choice.</summary>
    public bool IsInformative { get; set; }

    /// <summary>The asking role's card, for a dialog of a role's own power; none for the others.</summary>
    public RoleCardFace? RoleCard { get; set; }

    public List<ButtonConfig> Buttons { get; set; } = [];

    public GameplayPopupIdentifier GetIdentifier() => popupIdentifier;
}

/// <summary>The dialogs' contents, from the localised table of gameplay dialogs of the theme.</summary>
public sealed class GameplayPopupUnityAssetContainer(LocalizedAssetTableReference? tableReference)
    : LocalizedTableAssetContainer<GameplayPopupIdentifier, GameplayPopupAsset>(tableReference), GameplayPopupAssetContainer
{
    /// <summary>The string table of the dialogs' words: "{id}.title", "{id}.message", "{id}.button1" ...</summary>
    public const string TextTable = "gameplay_popups";

    // Registered with each container, not once a process: whatever empties the registry, a new scene's container fills it.
    public GameplayPopupUnityAssetContainer(GamePlayTheme theme) : this(new LocalizedAssetTableReference(TableOf(theme))) =>
        LocalizedAssetDatabase.Register(TableOf(theme), LocalizedAssetDatabase.DefaultLocale, () => ShippedTable(theme));

    public static string TableOf(GamePlayTheme theme) => theme == GamePlayTheme.New ? "gameplay_popups" : "gameplay_popups_old";

    private static LocalizedAssetTable ShippedTable(GamePlayTheme theme)
    {
        var entries = new Dictionary<string, Func<object>>();
        foreach (var id in Enum.GetValues<GameplayPopupIdentifier>())
            entries[id.ToString()] = () => Dialog(id, theme);
        return new LocalizedAssetTable(TableOf(theme), entries);
    }

    private static GameplayPopupUnityAsset Dialog(GameplayPopupIdentifier id, GamePlayTheme theme)
    {
        var (look, buttons) = ContentOf(id);
        return new GameplayPopupUnityAsset(id)
        {
            Title = StringTables.Get(TextTable, $"{id}.title"),
            Message = StringTables.Get(TextTable, $"{id}.message"),
            ModeratorExpression = RoleLooks.FaceOf(RoleLook.GameMaster).CloseUp,
            HasAbilityImage = look is not null,
            AbilityImage = look is { } role ? AbilityArt(role) : null,
            RoleCard = look is { } asking && IsOwnPower(id) ? CardOf(asking) : null,
            IsInformative = id is GameplayPopupIdentifier.NightReportPopup or GameplayPopupIdentifier.DetectiveLikePopup
                or GameplayPopupIdentifier.DetectiveDislikePopup or GameplayPopupIdentifier.GunReceivedPopup
                or GameplayPopupIdentifier.OceanWakeupPopup or GameplayPopupIdentifier.MagicianRemovedAbilityPopup,
            Buttons = [.. buttons.Select((color, index) =>
                new ButtonConfig(StringTables.Get(TextTable, $"{id}.button{index + 1}"), ButtonFace(color, theme)))],
        };
    }

    /// <summary>The picture on the disc of a role's dialog.</summary>
    // A prop sits in a corner of a face's art: alone on the dialog's disc it is cut down to what it draws. The doctor's head
    // mirror, a small disc on a band, is lost there: the disc shows the doctor's mark, as the seat that the doctor picks does.
    public static Sprite AbilityArt(RoleLook look) => look == RoleLook.Doctor
        ? Art("Art/Icons/heal")
        : Art($"Art/Faces/Props/{RoleLooks.PropOf(look)}").Trimmed();

    // A gun handed over, a gun carrier's shot and a bomb's password are asked of someone else than the role of the prop.
    private static bool IsOwnPower(GameplayPopupIdentifier id) => id is not (GameplayPopupIdentifier.GunReceivedPopup
        or GameplayPopupIdentifier.GunHolderShotPopup or GameplayPopupIdentifier.PlayerPasswordPopup);

    private static RoleCardFace? CardOf(RoleLook look) => RoleTypeOf(look) is { } type
        ? new(RoleLooks.FaceOf(look).Bust, StringTables.Get(RoleConfigsAssetContainer.TextTable, $"{type}.name"), look switch
        {
            RoleLook.AlCapone or RoleLook.Magician or RoleLook.Bomber => Tone.Danger,
            RoleLook.Roriva => Tone.Special,
            _ => Tone.Secondary,
        })
        : null;

    // The game server's name of each role that asks at night, by the person on its card.
    private static string? RoleTypeOf(RoleLook look) => look switch
    {
        RoleLook.AlCapone => "AlCaponeRoleType",
        RoleLook.Magician => "MagicianRoleType",
        RoleLook.Bomber => "BomberRoleType",
        RoleLook.Roriva => "RorivaRoleType",
        RoleLook.Professional => "ProfessionalRoleType",
        RoleLook.Doctor => "DoctorRoleType",
        RoleLook.Ocean => "OceanRoleType",
        RoleLook.Detective => "DetectiveRoleType",
        RoleLook.Gunner => "GunCarrierRoleType",
        RoleLook.Guardian => "GuardianRoleType",
        _ => null,
    };

    // Which role's prop the dialog shows, and the colours of its buttons: red for a shot or a refusal, green to confirm.
    private static (RoleLook? Look, string[] Buttons) ContentOf(GameplayPopupIdentifier id) => id switch
    {
        GameplayPopupIdentifier.AlCaponeAbilityPopup => (RoleLook.AlCapone, [Pomegranate, Turquoise]),
        GameplayPopupIdentifier.AlCaponeShotPopup => (RoleLook.AlCapone, [Pomegranate]),
        GameplayPopupIdentifier.AlCaponeGuessRolePopup => (RoleLook.AlCapone, [Turquoise]),
        GameplayPopupIdentifier.MagicianAbilityPopup => (RoleLook.Magician, [Green]),
        GameplayPopupIdentifier.MagicianRemovedAbilityPopup => (RoleLook.Magician, [Green]),
        GameplayPopupIdentifier.MagicianShotPopup => (RoleLook.Magician, [Pomegranate, Turquoise]),
        GameplayPopupIdentifier.BomberShotPopup => (RoleLook.Bomber, [Pomegranate]),
        GameplayPopupIdentifier.BomberAbilityPopup => (RoleLook.Bomber, [Turquoise]),
        GameplayPopupIdentifier.BomberPasswordPopup => (RoleLook.Bomber, [Green, Turquoise]),
        GameplayPopupIdentifier.RorivaShotPopup => (RoleLook.Roriva, [Pomegranate]),
        GameplayPopupIdentifier.ProfessionalShotPopup => (RoleLook.Professional, [Pomegranate, Turquoise]),
        GameplayPopupIdentifier.DoctorSavePopup => (RoleLook.Doctor, [Green]),
        GameplayPopupIdentifier.OceanAbilityPopup => (RoleLook.Ocean, [Green]),
        GameplayPopupIdentifier.OceanWakeupPopup => (RoleLook.Ocean, [Green]),
        GameplayPopupIdentifier.DetectiveAbilityPopup => (RoleLook.Detective, [Green]),
        GameplayPopupIdentifier.DetectiveLikePopup => (RoleLook.Detective, [Green]),
        GameplayPopupIdentifier.DetectiveDislikePopup => (RoleLook.Detective, [Pomegranate]),
        GameplayPopupIdentifier.GunnerAbilityPopup => (RoleLook.Gunner, [Turquoise]),
        GameplayPopupIdentifier.GunnerGunsPopup => (RoleLook.Gunner, [Green, Turquoise]),
        GameplayPopupIdentifier.GunReceivedPopup => (RoleLook.Gunner, [Green]),
        GameplayPopupIdentifier.GunHolderShotPopup => (RoleLook.Gunner, [Pomegranate, Turquoise]),
        GameplayPopupIdentifier.BodyguardAbilityPopup => (RoleLook.Guardian, [Green, Pomegranate]),
        GameplayPopupIdentifier.BodyguardPasswordPopup => (RoleLook.Guardian, [Green, Pomegranate]),
        GameplayPopupIdentifier.PlayerPasswordPopup => (RoleLook.Bomber, [Green]),
        GameplayPopupIdentifier.NightReportPopup => (null, [Green]),
        GameplayPopupIdentifier.EliminationVotePopup => (null, [Pomegranate, Turquoise]),
        _ => (null, [Green]),
    };
}
