/*
 * Translates between attribute classes and the type names written in stored drafts, acting as an
 * allow-list in both directions. DraftText hands its Instance to the serializer and calls Stores
 * to drop other attributes before writing. A refused name throws a JSON exception, which
 * DraftText.Read turns into an empty list.
 */
using Kessik.Client.Social.Supporters.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>The stored type names of a draft's attributes, and no other.</summary>
public sealed class DraftBinder : ISerializationBinder
{
    /// <summary>
    /// Both constants are part of the stored text; changing either makes drafts already on a device
    /// unreadable.
    /// </summary>
    public const string AssemblyName = "AdvanceSupporter.Runtime.InterfaceAdapter";
    public const string Namespace = "Features.AdvanceSupporter.Runtime.InterfaceAdapter.Model.Attributes";

    public static readonly DraftBinder Instance = new();

    /// <summary>
    /// Keys use the class name, so renaming a listed class also breaks drafts stored under its old
    /// name.
    /// </summary>
    private static readonly Dictionary<string, Type> Types = new Type[]
    {
        typeof(SupportMottoAttribute), typeof(SupporterSocialMediaAttribute), typeof(MentionedPlayerRelationAttribute),
        typeof(MentionedPlayerUsernameAttribute), typeof(MentionedPlayerAvatarAttribute), typeof(RepliedSupportAttribute),
        typeof(SupportSubmitTimeAttribute), typeof(SupporterNameAttribute), typeof(SupporterAvatarAttribute),
        typeof(SupporterTagAttribute), typeof(SupportTypeAttribute), typeof(SupportPurchaseTypeAttribute), typeof(SupportIdAttribute),
        typeof(SupportReportAttribute),
    }.ToDictionary(type => $"{Namespace}.{type.Name}");

    public static bool Stores(Type type) => Types.ContainsValue(type);

    /// <summary>
    /// Both assembly and type name must match exactly, including case.
    /// </summary>
    public Type BindToType(string? assemblyName, string typeName) =>
        assemblyName == AssemblyName && Types.TryGetValue(typeName, out var type)
            ? type
            : throw new JsonSerializationException($"'{typeName}, {assemblyName}' is not the name of a draft's attribute.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (!Stores(serializedType))
            throw new JsonSerializationException($"{serializedType.Name} is not kept in a draft.");
        (assemblyName, typeName) = (AssemblyName, $"{Namespace}.{serializedType.Name}");
    }
}
