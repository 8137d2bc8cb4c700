using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Payments;

/// <param name="Wallet">The wallet as the verify left it, where its answer carried one: a receipt granted before carries none.</param>
public readonly record struct VerifyAnswer(VerifyOutcome Outcome, string Code = "", string Detail = "", WalletDataGetterResponse? Wallet = null);
