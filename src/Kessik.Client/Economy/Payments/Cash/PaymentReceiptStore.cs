using Features.Core.DataManagement;
using Kessik.Core.Data;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Payments;

/// <summary>The receipts of paid orders that wait for their verify, encrypted in the preference store and written at once.</summary>
public static class PaymentReceiptStore
{
    public static IReadOnlyList<PaymentReceipt> All
    {
        get
        {
            var text = DataStore.Field<PendingPaymentReceipts>().Text;
            if (text.Length == 0)
                return [];
            try
            {
                return JsonConvert.DeserializeObject<List<PaymentReceipt>>(text) ?? [];
            }
            catch (JsonException error)
            {
                Log.Error($"[PaymentReceiptStore]: the kept receipts could not be read: {error.Message}");
                return [];
            }
        }
    }

    /// <summary>Keeps the receipt in place of any kept for its order.</summary>
    public static void Keep(PaymentReceipt receipt) =>
        Save([.. All.Where(kept => kept.OrderId != receipt.OrderId), receipt]);

    public static void Forget(PaymentReceipt receipt) => Save([.. All.Where(kept => kept.OrderId != receipt.OrderId)]);

    // A paid receipt is on the disk before the payment goes on, so that a game killed at once still verifies it at its next
    // start; a forgotten one is gone from it before the next purchase, so that it is not verified twice.
    private static void Save(List<PaymentReceipt> receipts)
    {
        DataStore.Set<PendingPaymentReceipts>(receipts.Count == 0 ? "" : JsonConvert.SerializeObject(receipts));
        Device.Preferences.Save();
    }
}
