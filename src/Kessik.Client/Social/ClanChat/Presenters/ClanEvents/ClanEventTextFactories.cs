/*
 * Ties each clan event kind handled here to the parameters its line may use. Every class names its
 * Kind, by which CompositeClanEventTextFactory selects it and the base class finds its template.
 * Those derived from PlayerClanEventTextFactory fill the player's name and at most one extra
 * parameter, while the two for expired and canceled tags return their template unchanged. A class
 * takes effect only when it is in the composite's list, which
 * ConfiguredClanEventTextFactoryFactory builds.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>A factory whose lines name the player and, for some kinds, one more parameter.</summary>
public abstract class PlayerClanEventTextFactory(ClanEventTextConfig config, params string[] extraKeys)
    : ConfiguredClanEventTextFactoryBase(config)
{
    /// <summary>
    /// The spread puts the extra keys after player_name; with none given, only the name is filled.
    /// </summary>
    protected override string CreateTextFromTemplate(string template, IReadOnlyDictionary<string, string> parameters) =>
        Fill(template, parameters, ["player_name", .. extraKeys]);
}

public sealed class MemberJoinedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.MemberJoined;
}

public sealed class MemberLeftClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.MemberLeft;
}

public sealed class MemberKickedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.MemberKicked;
}

public sealed class TagRegisteredClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.TagRegistered;
}

/// <summary>
/// The key "days" must equal both the event's parameter name and the {days} placeholder, since one
/// string serves for the two.
/// </summary>
public sealed class TagExtendedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config, "days")
{
    public override ClanEventKind Kind => ClanEventKind.TagExtended;
}

/// <summary>
/// Skips the player base class: no parameter is read, so an event with no parameters still gives
/// the full line.
/// </summary>
public sealed class TagExpiredClanEventTextFactory(ClanEventTextConfig config) : ConfiguredClanEventTextFactoryBase(config)
{
    public override ClanEventKind Kind => ClanEventKind.TagExpired;

    protected override string CreateTextFromTemplate(string template, IReadOnlyDictionary<string, string> parameters) => template;
}

/// <summary>
/// Like the expired tag, uses the template as the finished line.
/// </summary>
public sealed class TagCanceledClanEventTextFactory(ClanEventTextConfig config) : ConfiguredClanEventTextFactoryBase(config)
{
    public override ClanEventKind Kind => ClanEventKind.TagCanceled;

    protected override string CreateTextFromTemplate(string template, IReadOnlyDictionary<string, string> parameters) => template;
}

public sealed class InfoEditedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.InfoEdited;
}

public sealed class BecameOfficerClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.BecameOfficer;
}

/// <summary>
/// With level 12, {level} becomes 12; when the level is absent or empty, the config's
/// missing-parameter text stands there.
/// </summary>
public sealed class LevelReachedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config, "level")
{
    public override ClanEventKind Kind => ClanEventKind.LevelReached;
}

/// <summary>
/// Reads no count from the event; only {player_name} is replaced.
/// </summary>
public sealed class GameWonClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.GameWon;
}

public sealed class SupporterRegisteredClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.SupporterRegistered;
}

public sealed class BecameLeaderClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.BecameLeader;
}

/// <summary>
/// The raw item_id goes into the line, so readers see the identifier the event carries.
/// </summary>
public sealed class DonationRequestedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config, "item_id")
{
    public override ClanEventKind Kind => ClanEventKind.DonationRequested;
}

public sealed class BannerBoughtClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.BannerBought;
}
