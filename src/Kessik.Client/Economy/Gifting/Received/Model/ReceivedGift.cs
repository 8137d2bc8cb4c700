using Kessik.Client.Economy.ShopCore.Modes;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Economy.Gifting.Received;

/// <summary>A gift that waits for the player: who sent it, the package as its section shows it, and when (Unix seconds).</summary>
public sealed record ReceivedGift(long Id, PlayerInfoModel Sender, JObject Package, string SentAt)
{
    public string Name => Package.Value<string>("name") ?? "";
}
