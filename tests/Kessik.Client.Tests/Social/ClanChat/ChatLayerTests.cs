/*
 * Guards the direction of dependencies between the chat's layers by reflection. For each inner
 * layer it collects the types in that namespace, asks WingTests.Named which types each one names,
 * and reports those outside both the platform and the allowed prefixes.
 */
using Brindlemoor.Features.Chat.Domain;
using Kessik.Client.Tests.Match.ServerRun;

namespace Kessik.Client.Tests.Social.ClanChat;

/// <summary>The chat's inner layers know nothing of the layers around them, nor of the application's screens and services.</summary>
public sealed class ChatLayerTests
{
    private const string Chat = "Brindlemoor.Features.Chat.";

    [Theory]
    [InlineData("Domain", new[] { "Brindlemoor.Features.Chat.Domain" })]
    [InlineData("Application", new[] { "Brindlemoor.Features.Chat.Domain", "Brindlemoor.Features.Chat.Application" })]
    [InlineData("InterfaceAdapters",
        new[] { "Brindlemoor.Features.Chat.Domain", "Brindlemoor.Features.Chat.Application", "Brindlemoor.Features.Chat.InterfaceAdapters", "Kessik.Engine" })]
    public void An_inner_layer_names_only_itself_the_layers_within_and_the_platform(string layer, string[] allowed)
    {
        var types = typeof(DomainAssemblyMarker).Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith(Chat + layer, StringComparison.Ordinal) == true)
            .ToList();
        // Without this, a renamed namespace would match no types and the test would pass having
        // checked nothing.
        Assert.NotEmpty(types);

        var crossings = types
            .SelectMany(type => WingTests.Named(type).Where(named => !IsPlatform(named) && !allowed.Any(prefix => Within(named, prefix)))
                .Select(named => $"{type.FullName} -> {named.FullName}"))
            .Distinct()
            .ToList();

        Assert.Empty(crossings);
    }

    /// <summary>
    /// The added dot keeps a sibling such as "Chat.DomainTools" from passing as "Chat.Domain".
    /// </summary>
    private static bool Within(Type type, string prefix) =>
        type.Namespace is { } name && (name == prefix || name.StartsWith(prefix + ".", StringComparison.Ordinal));

    /// <summary>
    /// A type without a namespace counts as platform, so it is never reported.
    /// </summary>
    private static bool IsPlatform(Type type) => type.Namespace is null || Within(type, "System") || Within(type, "Microsoft");
}
