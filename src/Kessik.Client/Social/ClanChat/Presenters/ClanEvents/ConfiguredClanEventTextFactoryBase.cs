/*
 * Gives the text factories of single event kinds their common path: CreateText finds the template
 * for Kind, and the subclass turns it into the line, usually through Fill, which takes each value
 * from Parameter.
 */
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.InterfaceAdapters;

public abstract class ConfiguredClanEventTextFactoryBase : ClanEventKindTextFactory
{
    private protected readonly ClanEventTextConfig config;

    protected ConfiguredClanEventTextFactoryBase(ClanEventTextConfig config) =>
        this.config = config;

    public abstract ClanEventKind Kind { get; }

    public virtual string CreateText(ClanEventChatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // A kind without a template gives the unknown-event text, and the subclass is not called.
        return config.TryGetTemplate(Kind, out var template) ? CreateTextFromTemplate(template, content.Parameters) : config.UnknownEventText;
    }

    protected abstract string CreateTextFromTemplate(string template, IReadOnlyDictionary<string, string> parameters);

    /// <summary>The parameter's value, or the missing-parameter text when it is absent or empty.</summary>
    protected string Parameter(IReadOnlyDictionary<string, string>? parameters, string key) =>
        parameters is not null && parameters.TryGetValue(key, out var value) && !string.IsNullOrEmpty(value)
            ? value
            : config.MissingParameterText;

    /// <summary>Replaces each placeholder, in the order given, by its parameter.</summary>
    protected string Fill(string template, IReadOnlyDictionary<string, string> parameters, params string[] keys)
    {
        // Braces are added here, so keys are passed bare: "days" replaces "{days}", at every place
        // it occurs and with case respected.
        foreach (var key in keys)
            template = template.Replace("{" + key + "}", Parameter(parameters, key), StringComparison.Ordinal);
        return template;
    }
}
