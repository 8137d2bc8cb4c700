using Kessik.Core.Data;
using static Kessik.Core.Data.DataFieldCategory;

namespace Features.Core.DataManagement;

/// <summary>The one-time return code of a pending web payment.</summary>
public sealed class ZarinPalSecretKey() : CredentialDataField(ZarinPal);

/// <summary>The one-time return code of a pending fallback-market payment.</summary>
public sealed class FallbackMarketSecretKey() : CredentialDataField(FallbackMarket);

/// <summary>The receipts of paid orders that the server has not yet verified, as JSON; each is verified at the next start.</summary>
public sealed class PendingPaymentReceipts() : CredentialDataField(Payment);
