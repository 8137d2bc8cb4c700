using Features.Core.DataManagement;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>The banners a player has begun and not sent, one for each package, kept on the device.</summary>
public interface SupportBannerDraftHandler
{
    void RemoveSupportBannerFromCache(int supportId);

    SupportBannerModel? RetrieveSupportBannerFromCache(int supportId);

    void CacheSupportBannerData(SupportBannerModel model);

    List<SupportBannerModel> LoadCachedSupportBannerModels();
}

/// <summary>
/// Keeps every draft in one text of the persistent, wipeable field <c>DraftedSupportBannersData</c>, written and read whole
/// by each operation; a draft is known by its package id, and one saved again moves to the end.
/// </summary>
public sealed class SupportBannerDraftHandlerImplementation(Func<string> read, Action<string> write) : SupportBannerDraftHandler
{
    /// <summary>On the data store's field.</summary>
    public SupportBannerDraftHandlerImplementation()
        : this(() => DataStore.Field<DraftedSupportBannersData>().Text, DataStore.Set<DraftedSupportBannersData>)
    {
    }

    public void RemoveSupportBannerFromCache(int supportId)
    {
        var drafts = LoadCachedSupportBannerModels();
        var index = drafts.FindIndex(draft => IdOf(draft) == supportId);
        if (index < 0)
            return;
        drafts.RemoveAt(index);
        write(DraftText.Write(drafts));
    }

    public SupportBannerModel? RetrieveSupportBannerFromCache(int supportId) =>
        LoadCachedSupportBannerModels().FirstOrDefault(draft => IdOf(draft) == supportId);

    /// <exception cref="ArgumentException">The model has no package id, which every draft is kept by.</exception>
    public void CacheSupportBannerData(SupportBannerModel model)
    {
        var id = IdOf(model) ?? throw new ArgumentException("A draft needs the id of its package.", nameof(model));
        var drafts = LoadCachedSupportBannerModels();
        drafts.RemoveAll(draft => IdOf(draft) == id);
        drafts.Add(model);
        write(DraftText.Write(drafts));
    }

    public List<SupportBannerModel> LoadCachedSupportBannerModels() => DraftText.Read(read());

    private static int? IdOf(SupportBannerModel model) => model.GetAttribute<SupportIdAttribute>()?.Id;
}

/// <summary>
/// The stored form of drafts: an array of objects with "attributes", each attribute named by its stored "$type". Only the
/// names that drafts have always been stored under are read or written; any other type name makes the text unreadable.
/// </summary>
public static class DraftText
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = DraftBinder.Instance,
        Converters = [new BannerConverter()],
        MaxDepth = 16,
    };

    public static string Write(IEnumerable<SupportBannerModel> drafts) => JsonConvert.SerializeObject(drafts.ToList(), Settings);

    /// <summary>Every draft; a text that is missing, empty or not a valid list reads as none.</summary>
    public static List<SupportBannerModel> Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        try
        {
            return JsonConvert.DeserializeObject<List<SupportBannerModel?>>(text, Settings)?.OfType<SupportBannerModel>().ToList() ?? [];
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            Log.Warning($"[DraftText]: the stored drafts cannot be read and count as none: {error.Message}");
            return [];
        }
    }

    /// <summary>A banner as an object with its attributes, in their order; attributes a draft does not keep are left out.</summary>
    private sealed class BannerConverter : JsonConverter<SupportBannerModel>
    {
        public override void WriteJson(JsonWriter writer, SupportBannerModel? value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("attributes");
            serializer.Serialize(writer, value!.GetAllAttributes().Where(attribute => DraftBinder.Stores(attribute.GetType())).ToList(),
                typeof(List<SupportBannerAttribute>));
            writer.WriteEndObject();
        }

        public override SupportBannerModel? ReadJson(
            JsonReader reader, Type objectType, SupportBannerModel? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null)
                return null;
            var banner = JObject.Load(reader);
            var attributes = banner["attributes"] is JArray list
                ? list.ToObject<List<SupportBannerAttribute?>>(serializer) ?? []
                : throw new JsonSerializationException("A draft has no attributes.");
            return new([.. attributes.OfType<SupportBannerAttribute>()]);
        }
    }
}

/// <summary>The stored type names of a draft's attributes, and no other.</summary>
public sealed class DraftBinder : ISerializationBinder
{
    public const string AssemblyName = "AdvanceSupporter.Runtime.InterfaceAdapter";
    public const string Namespace = "Features.AdvanceSupporter.Runtime.InterfaceAdapter.Model.Attributes";

    public static readonly DraftBinder Instance = new();

    private static readonly Dictionary<string, Type> Types = new Type[]
    {
        typeof(SupportMottoAttribute), typeof(SupporterSocialMediaAttribute), typeof(MentionedPlayerRelationAttribute),
        typeof(MentionedPlayerUsernameAttribute), typeof(MentionedPlayerAvatarAttribute), typeof(RepliedSupportAttribute),
        typeof(SupportSubmitTimeAttribute), typeof(SupporterNameAttribute), typeof(SupporterAvatarAttribute),
        typeof(SupporterTagAttribute), typeof(SupportTypeAttribute), typeof(SupportPurchaseTypeAttribute), typeof(SupportIdAttribute),
        typeof(SupportReportAttribute),
    }.ToDictionary(type => $"{Namespace}.{type.Name}");

    public static bool Stores(Type type) => Types.ContainsValue(type);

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
