/*
 * Supplies the banners that announce phases and events, each a title with typing times and, for
 * some, an animated emblem. A lookup goes through the inherited GetAsset, which loads the
 * registered table once and runs the entry named after the identifier. That entry reads the title
 * from the string table, and EmblemOf decides between a banner with a rig and one with its title
 * alone.
 */
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using static Kessik.Client.Match.ServerRun.Assets.MatchArt;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The banners that announce a phase or an event of the match.</summary>
public enum PhaseAnnouncerAssetUniqueIdentifiers
{
    /// <summary>
    /// The names are keys: ToString gives both the entry in the asset table and the key of the
    /// title, so renaming a member means renaming its string too. Keep the numbers distinct, since
    /// two members with one number would print the same name and share an entry. An undefined value
    /// such as 4 prints as "4", finds no entry and makes the lookup throw.
    /// </summary>
    StartGame = 1,
    RoleDistribution = 2,
    InquiryVoteAnnouncement = 3,
    MySpeakingTurn = 10,
    MyDefendSpeakingTurn = 11,
    CitizenWin = 50,
    RizovWin = 51,
    IndependentWin = 52,
    AnnounceStartVoting = 53,
    MidDaySleep = 54,
    DayEliminatedPlayers = 55,
    ChaosShouldBeRepeated = 56,
    ChaosHasStarted = 57,
    EliminationVotingResult = 58,
    NightEliminatedPlayers = 59,
    FakeGunShotResult = 60,
    RealGunShotResult = 61,
    EarlyMidDaySleep = 62,
    BombChoosenPassword = 63,
    BombDefuse = 64,
    BombExplode = 65,
    BodyGuardSacrifice = 66,
    RevealBombPasswordForBodyGuard = 67,
    GunDidntUsed = 68,
    PlayerExit = 69,
    GameMasterInstantElimination = 70,
    GameMasterNightElimination = 71,
}

public interface PhaseAnnouncerAsset : Asset<PhaseAnnouncerAssetUniqueIdentifiers>
{
    string GetTitleText();

    /// <summary>The seconds the whole title takes to type when the duration is fixed, else the seconds for each letter.</summary>
    float GetPhaseAnnouncerDuration();

    /// <summary>
    /// Read this together with GetPhaseAnnouncerDuration, whose number means a total when this is
    /// true and a pace when it is false.
    /// </summary>
    bool GetFixTypeDuration();
}

public abstract class UnityPhaseAnnouncerAsset(PhaseAnnouncerAssetUniqueIdentifiers id, string phaseAnnouncementText)
    : ConfigurationAsset, PhaseAnnouncerAsset
{
    /// <summary>
    /// Seconds for each letter: a title of 20 letters takes 20 × 0.05 = 1 second.
    /// </summary>
    public const float DefaultTypingDuration = 0.05f;

    public PhaseAnnouncerAssetUniqueIdentifiers id { get; } = id;

    public string phaseAnnouncementText { get; } = phaseAnnouncementText;

    /// <summary>Stored by older tables as <c>limitTypeDuration</c>.</summary>
    public bool fixTypingDuration { get; init; }

    public float phaseAnnouncementDefaultTypingDuration { get; } = DefaultTypingDuration;

    /// <summary>
    /// Used only when fixTypingDuration is true. It stays 0 unless an initialiser sets it, so a
    /// fixed banner needs both values.
    /// </summary>
    public float phaseAnnouncementDuration { get; init; }

    /// <summary>
    /// Writes to the same flag as fixTypingDuration; if an initialiser sets both, the later
    /// assignment wins.
    /// </summary>
    public bool limitTypeDuration { init => fixTypingDuration = value; }

    public string GetTitleText() => phaseAnnouncementText;

    /// <summary>
    /// With the flag on and a duration of 3, this gives 3 for the whole title; with it off, the 3
    /// is ignored and 0.05 for each letter is returned. Banner sets neither value, so its banners
    /// use the pace for each letter.
    /// </summary>
    public float GetPhaseAnnouncerDuration() => fixTypingDuration ? phaseAnnouncementDuration : phaseAnnouncementDefaultTypingDuration;

    public bool GetFixTypeDuration() => fixTypingDuration;

    public PhaseAnnouncerAssetUniqueIdentifiers GetIdentifier() => id;
}

/// <summary>
/// Adds a typed payload for banners that carry more than a title; a banner without one derives from
/// the plain base instead.
/// </summary>
public abstract class UnityPhaseAnnouncerAsset<TAssetType>(PhaseAnnouncerAssetUniqueIdentifiers id, string phaseAnnouncementText)
    : UnityPhaseAnnouncerAsset(id, phaseAnnouncementText)
{
    public abstract TAssetType GetData();
}

/// <summary>A banner with an animated emblem above its title.</summary>
public sealed class UnityPhaseAnnouncerSpineAsset(
    PhaseAnnouncerAssetUniqueIdentifiers id, string phaseAnnouncementText, Rig skeletonDataAsset, string spineAnimation)
    : UnityPhaseAnnouncerAsset<Rig>(id, phaseAnnouncementText)
{
    public Rig skeletonDataAsset { get; } = skeletonDataAsset;

    /// <summary>
    /// Must name a clip that the rig has; Banner passes "announce" both to PulseRig and here.
    /// </summary>
    public string spineAnimation { get; } = spineAnimation;

    public override Rig GetData() => skeletonDataAsset;

    public string GetSpineAnimation() => spineAnimation;
}

/// <summary>A banner that is only its title.</summary>
public sealed class UnitySimplePhaseAnnouncerAsset(PhaseAnnouncerAssetUniqueIdentifiers id, string phaseAnnouncementText)
    : UnityPhaseAnnouncerAsset(id, phaseAnnouncementText);

/// <summary>The banners of the table, from the localised table of phase announcements.</summary>
public sealed class PhaseAnnouncerContainer(LocalizedAssetTableReference? tableReference)
    : LocalizedTableAssetContainer<PhaseAnnouncerAssetUniqueIdentifiers, PhaseAnnouncerAsset>(tableReference), PhaseAnnouncerAssetContainer
{
    /// <summary>
    /// Names the asset table and also the string table that the titles come from, so changing it
    /// affects both lookups.
    /// </summary>
    public const string TableName = "phase_announcer";

    // Registered with each container, not once a process: whatever empties the registry, a new scene's container fills it.
    public PhaseAnnouncerContainer() : this(new LocalizedAssetTableReference(TableName)) =>
        LocalizedAssetDatabase.Register(TableName, LocalizedAssetDatabase.DefaultLocale, ShippedTable);

    /// <summary>Each banner's title comes from the string table of the same name; the emblems are drawn here.</summary>
    private static LocalizedAssetTable ShippedTable()
    {
        // Holds factories, not banners: a title is read and a rig built only when its entry is
        // looked up, and again at each later lookup. The loop gives each lambda its own id.
        var entries = new Dictionary<string, Func<object>>();
        foreach (var id in Enum.GetValues<PhaseAnnouncerAssetUniqueIdentifiers>())
            entries[id.ToString()] = () => Banner(id, StringTables.Get(TableName, id.ToString()));
        return new LocalizedAssetTable(TableName, entries);
    }

    /// <summary>
    /// The tuple pattern fails on null, which sends an identifier without an emblem to the simple
    /// banner. At side 220 the glow is 220 wide and the icon 220 × 0.55 = 121.
    /// </summary>
    private static UnityPhaseAnnouncerAsset Banner(PhaseAnnouncerAssetUniqueIdentifiers id, string title) => EmblemOf(id) is var (icon, color)
        ? new UnityPhaseAnnouncerSpineAsset(id, title, PulseRig(icon, color, 220, "announce"), "announce")
        : new UnitySimplePhaseAnnouncerAsset(id, title);

    /// <summary>
    /// An identifier not listed, such as MySpeakingTurn or a newly added member, gets null and so a
    /// banner with its title alone. Related events share an icon: BombExplode and BombDefuse both
    /// show the bomb in gold. The colour tints the icon as well as the glow behind it.
    /// </summary>
    private static (string Icon, string Color)? EmblemOf(PhaseAnnouncerAssetUniqueIdentifiers id) => id switch
    {
        PhaseAnnouncerAssetUniqueIdentifiers.StartGame => ("Art/Icons/play", Gold),
        PhaseAnnouncerAssetUniqueIdentifiers.RoleDistribution => ("Art/Icons/cards", Gold),
        PhaseAnnouncerAssetUniqueIdentifiers.CitizenWin => ("Art/Icons/shield", Turquoise),
        PhaseAnnouncerAssetUniqueIdentifiers.RizovWin => ("Art/Icons/mask", Pomegranate),
        PhaseAnnouncerAssetUniqueIdentifiers.IndependentWin => ("Art/Icons/star", Violet),
        PhaseAnnouncerAssetUniqueIdentifiers.MidDaySleep or PhaseAnnouncerAssetUniqueIdentifiers.EarlyMidDaySleep => ("Art/Icons/moon", Ivory),
        PhaseAnnouncerAssetUniqueIdentifiers.AnnounceStartVoting => ("Art/Icons/vote", Gold),
        PhaseAnnouncerAssetUniqueIdentifiers.NightEliminatedPlayers or PhaseAnnouncerAssetUniqueIdentifiers.DayEliminatedPlayers => ("Art/Icons/skull", Pomegranate),
        PhaseAnnouncerAssetUniqueIdentifiers.RealGunShotResult or PhaseAnnouncerAssetUniqueIdentifiers.FakeGunShotResult => ("Art/Icons/pistol", Pomegranate),
        PhaseAnnouncerAssetUniqueIdentifiers.BombExplode or PhaseAnnouncerAssetUniqueIdentifiers.BombDefuse => ("Art/Icons/bomb", Gold),
        PhaseAnnouncerAssetUniqueIdentifiers.PlayerExit => ("Art/Icons/exit", Mist),
        _ => null,
    };
}

/// <summary>
/// PhaseAnnouncerContainer implements this with the GetAsset it inherits, which throws
/// KeyNotFoundException for a missing table or entry rather than returning null.
/// </summary>
public interface PhaseAnnouncerAssetContainer : AssetContainer<PhaseAnnouncerAssetUniqueIdentifiers, PhaseAnnouncerAsset>;
