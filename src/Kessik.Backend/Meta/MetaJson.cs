using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kessik.Backend.Meta;

/// <summary>
/// The meta server's common answers, described when the backend is compiled: its refusals, the documents that routes
/// build as nodes, and what a member written as its runtime type may hold.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(JsonArray))]
[JsonSerializable(typeof(JsonNode))]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(JsonElement?))]
[JsonSerializable(typeof(object[]))]
[JsonSerializable(typeof(List<object>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(ApiException.ErrorBody))]
[JsonSerializable(typeof(ApiException.MessageBody))]
[JsonSerializable(typeof(ApiException.CodedMessageBody))]
[JsonSerializable(typeof(FallbackAddress.ServiceAddress))]
[JsonSerializable(typeof(Said))]
[JsonSerializable(typeof(CurrentPicture))]
internal sealed partial class MetaJson : JsonSerializerContext
{
    /// <summary>This context and each feature's own, which lists the answers and bodies of that feature's routes.</summary>
    public static IJsonTypeInfoResolver[] Features =>
    [
        Default,
        Accounts.AccountsJson.Default,
        Achievements.AchievementsJson.Default,
        Chat.ChatJson.Default,
        Clans.ClansJson.Default,
        Configuration.ConfigurationJson.Default,
        Feedback.FeedbackJson.Default,
        Friends.FriendsJson.Default,
        Gifting.GiftingJson.Default,
        Gifts.GiftsJson.Default,
        Groups.GroupsJson.Default,
        History.HistoryJson.Default,
        Inbox.InboxJson.Default,
        Inventory.InventoryJson.Default,
        LinkRewards.LinkRewardsJson.Default,
        MatchItems.MatchItemsJson.Default,
        Payments.PaymentsJson.Default,
        Players.PlayersJson.Default,
        Referral.ReferralJson.Default,
        Reports.ReportsJson.Default,
        Rewards.RewardsJson.Default,
        Shop.ShopJson.Default,
        Supporters.SupportersJson.Default,
        Wallet.WalletJson.Default,
    ];
}
