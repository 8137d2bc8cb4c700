/*
 * Defines the shapes that wallet and inventory items are read into: a currency with its kind, and
 * an amount of it. WalletResponseDeserializer sorts a list of WalletItem by the currency's type.
 */
using Kessik.Client.Player.Wallet;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Presets;

public enum CurrenciesType
{
    /// <summary>
    /// WalletResponseDeserializer treats Countable and Token alike, as currencies with an amount;
    /// Avatar and Sticker items count by their image id.
    /// </summary>
    Countable = 0,
    Avatar = 1,
    Sticker = 2,
    Token = 3,
}

public sealed record Currency(int id, CurrenciesType type, string? name, ImageDto? image);

public record WalletItem(Currency currency, int amount);

public sealed record AvatarItem(Currency currency, int amount) : WalletItem(currency, amount);

public sealed record StickerItem(Currency currency, int amount) : WalletItem(currency, amount);

public sealed record FrameItem(Currency currency, int amount) : WalletItem(currency, amount);

public sealed record PlaqueItem(Currency currency, int amount) : WalletItem(currency, amount);

/// <summary>Owned items grouped by their kind.</summary>
public sealed record Asset(
    List<AvatarItem>? avatar,
    List<StickerItem>? sticker,
    List<FrameItem>? frame,
    List<PlaqueItem>? nameplate,
    [property: JsonProperty("token")] List<WalletItem>? coupon);
