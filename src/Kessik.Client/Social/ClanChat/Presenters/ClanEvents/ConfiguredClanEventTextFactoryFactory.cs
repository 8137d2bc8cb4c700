/*
 * Assembles the composite that writes clan-event lines, giving one config to it and to each kind
 * factory.
 */
namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public sealed class ConfiguredClanEventTextFactoryFactory
{
    private readonly ClanEventTextConfig config;

    /// <summary>
    /// Rejects null at once, before Create passes the config to kind factories that do not check
    /// it.
    /// </summary>
    public ConfiguredClanEventTextFactoryFactory(ClanEventTextConfig config) =>
        this.config = config ?? throw new ArgumentNullException(nameof(config));

    /// <summary>
    /// Each call builds a new composite with new factories. A new kind must be added to this list
    /// to be found; its place does not matter, since no kind occurs twice.
    /// </summary>
    public CompositeClanEventTextFactory Create() => new(
        [
            new MemberJoinedClanEventTextFactory(config),
            new MemberLeftClanEventTextFactory(config),
            new MemberKickedClanEventTextFactory(config),
            new TagRegisteredClanEventTextFactory(config),
            new TagExtendedClanEventTextFactory(config),
            new TagExpiredClanEventTextFactory(config),
            new TagCanceledClanEventTextFactory(config),
            new InfoEditedClanEventTextFactory(config),
            new BecameOfficerClanEventTextFactory(config),
            new LevelReachedClanEventTextFactory(config),
            new GameWonClanEventTextFactory(config),
            new SupporterRegisteredClanEventTextFactory(config),
            new BecameLeaderClanEventTextFactory(config),
            new DonationRequestedClanEventTextFactory(config),
            new BannerBoughtClanEventTextFactory(config),
        ],
        config);
}
