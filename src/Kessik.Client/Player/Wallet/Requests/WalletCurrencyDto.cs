namespace Kessik.Client.Player.Wallet;

/// <summary>One entry of the wallet answer.</summary>
/// <param name="expires_at">The end of a loan; absent for what is owned for good.</param>
public sealed record WalletCurrencyDto(CurrencyDto? Currency, int Amount, string? expires_at);

public sealed record CurrencyDto(int ID, ImageDto? Image, int Type, string? Name);

/// <summary>For an avatar or a sticker, the id of its asset.</summary>
public sealed record ImageDto(string? ID);
