/*
 * Turns a clan event into the line shown in the chat. ClanEventMessagePresenter asks a
 * ClanEventTextFactory; CompositeClanEventTextFactory answers by handing the event to the factory
 * of its kind, which looks up a template in the config and fills it from the event's parameters.
 * ConfiguredClanEventTextFactoryFactory builds that set over one shared config. A new kind needs a
 * factory class, an entry in Create and a template, else its events show the unknown-event text.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>Writes the line of any clan event.</summary>
public interface ClanEventTextFactory
{
    string CreateText(ClanEventChatContent content);
}

/// <summary>Writes the line of one kind of clan event.</summary>
public interface ClanEventKindTextFactory
{
    ClanEventKind Kind { get; }

    string CreateText(ClanEventChatContent content);
}

/// <summary>The templates of the clan-event lines, and what stands in for what is missing.</summary>
public interface ClanEventTextConfig
{
    /// <summary>
    /// Put where a parameter is absent or empty, so the rest of the line can still be shown.
    /// </summary>
    string MissingParameterText { get; }

    /// <summary>
    /// Shown when no factory or no template covers the event's kind.
    /// </summary>
    string UnknownEventText { get; }

    /// <summary>
    /// On false the factories ignore template and use UnknownEventText.
    /// </summary>
    bool TryGetTemplate(ClanEventKind kind, out string template);
}

/// <summary>
/// Finds the template of its own Kind and leaves the filling to the subclass, which calls Fill or
/// returns the template as it is.
/// </summary>
public abstract class ConfiguredClanEventTextFactoryBase : ClanEventKindTextFactory
{
    private protected readonly ClanEventTextConfig config;

    protected ConfiguredClanEventTextFactoryBase(ClanEventTextConfig config) =>
        this.config = config;

    public abstract ClanEventKind Kind { get; }

    public virtual string CreateText(ClanEventChatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // The lookup goes by this factory's Kind, not by content.Kind, so the caller must pick the
        // matching factory, as CompositeClanEventTextFactory does.
        return config.TryGetTemplate(Kind, out var template) ? CreateTextFromTemplate(template, content.Parameters) : config.UnknownEventText;
    }

    /// <summary>
    /// Reached only after a template was found, so subclasses need no fallback for a missing one.
    /// </summary>
    protected abstract string CreateTextFromTemplate(string template, IReadOnlyDictionary<string, string> parameters);

    /// <summary>The parameter's value, or the missing-parameter text when it is absent or empty.</summary>
    protected string Parameter(IReadOnlyDictionary<string, string>? parameters, string key) =>
        parameters is not null && parameters.TryGetValue(key, out var value) && !string.IsNullOrEmpty(value)
            ? value
            : config.MissingParameterText;

    /// <summary>Replaces each placeholder, in the order given, by its parameter.</summary>
    protected string Fill(string template, IReadOnlyDictionary<string, string> parameters, params string[] keys)
    {
        // Matching is case-sensitive. A key the template lacks changes nothing, while a
        // placeholder whose key is not listed stays in the line. With key "level" and value 12,
        // "{level}" becomes "12".
        foreach (var key in keys)
            template = template.Replace("{" + key + "}", Parameter(parameters, key), StringComparison.Ordinal);
        return template;
    }
}

/// <summary>A factory whose lines name the player and, for some kinds, one more parameter.</summary>
public abstract class PlayerClanEventTextFactory(ClanEventTextConfig config, params string[] extraKeys)
    : ConfiguredClanEventTextFactoryBase(config)
{
    /// <summary>
    /// Puts player_name before the extra keys; for TagExtended the keys are player_name, then days.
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
/// Passes "days" as the extra key, so a template for this kind may use both {player_name} and
/// {days}.
/// </summary>
public sealed class TagExtendedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config, "days")
{
    public override ClanEventKind Kind => ClanEventKind.TagExtended;
}

/// <summary>
/// Derives from the base directly because its line takes no parameters: the template is the whole
/// line, and a placeholder added to it would be shown with its braces.
/// </summary>
public sealed class TagExpiredClanEventTextFactory(ClanEventTextConfig config) : ConfiguredClanEventTextFactoryBase(config)
{
    public override ClanEventKind Kind => ClanEventKind.TagExpired;

    protected override string CreateTextFromTemplate(string template, IReadOnlyDictionary<string, string> parameters) => template;
}

/// <summary>
/// Returns the template unfilled, as for an expired tag, whatever parameters the event brings.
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
/// Fills {level} besides the player's name; an event without a level gets the missing-parameter
/// text there.
/// </summary>
public sealed class LevelReachedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config, "level")
{
    public override ClanEventKind Kind => ClanEventKind.LevelReached;
}

/// <summary>
/// Fills the player's name alone, so a number of games has to be part of the template's own
/// wording.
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
/// Inserts the item_id parameter as received, with no lookup of a display name.
/// </summary>
public sealed class DonationRequestedClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config, "item_id")
{
    public override ClanEventKind Kind => ClanEventKind.DonationRequested;
}

public sealed class BannerBoughtClanEventTextFactory(ClanEventTextConfig config) : PlayerClanEventTextFactory(config)
{
    public override ClanEventKind Kind => ClanEventKind.BannerBought;
}

/// <summary>A ready line for an unknown event, else the first factory of the event's kind, else the unknown-event text.</summary>
public sealed class CompositeClanEventTextFactory : ClanEventTextFactory
{
    /// <summary>
    /// Order counts only when two factories share a kind: the first one wins.
    /// </summary>
    private readonly IReadOnlyList<ClanEventKindTextFactory> factories;
    private readonly ClanEventTextConfig config;

    public CompositeClanEventTextFactory(IEnumerable<ClanEventKindTextFactory> factories, ClanEventTextConfig config)
    {
        ArgumentNullException.ThrowIfNull(factories);
        // Copied, so later changes to the caller's collection do not affect the lookup.
        this.factories = factories.ToArray();
        this.config = config ?? throw new ArgumentNullException(nameof(config));
    }

    public string CreateText(ClanEventChatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // An unknown event can bring its own wording in "message", which is returned untouched. If
        // that is absent or blank, the lookup below runs; the set built by Create has no factory
        // for Unknown, so the result is then the unknown-event text.
        if (content.Kind == ClanEventKind.Unknown && content.Parameters.TryGetValue("message", out var line)
            && !string.IsNullOrWhiteSpace(line))
            return line;
        // The null-conditional call lets a kind without a factory fall through to the
        // unknown-event text instead of throwing.
        return factories.FirstOrDefault(factory => factory.Kind == content.Kind)?.CreateText(content) ?? config.UnknownEventText;
    }
}

/// <summary>
/// Gathers the kind factories into one composite, all reading the same config.
/// </summary>
public sealed class ConfiguredClanEventTextFactoryFactory
{
    private readonly ClanEventTextConfig config;

    /// <summary>
    /// Checked here because the kind factories store the config without a check of their own.
    /// </summary>
    public ConfiguredClanEventTextFactoryFactory(ClanEventTextConfig config) =>
        this.config = config ?? throw new ArgumentNullException(nameof(config));

    /// <summary>
    /// Each kind appears once, so the order of the list does not affect the result. A kind left out
    /// shows the unknown-event text even when the config has a template for it.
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

/// <summary>
/// Wraps the line in a presentation that permits no reporting, editing or deleting.
/// </summary>
public sealed class ClanEventMessagePresenter
{
    private readonly ClanEventTextFactory textFactory;

    public ClanEventMessagePresenter(ClanEventTextFactory textFactory) =>
        this.textFactory = textFactory ?? throw new ArgumentNullException(nameof(textFactory));

    public ClanEventPresentation Present(ClanEventChatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new(textFactory.CreateText(content));
    }
}
