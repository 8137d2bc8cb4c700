/*
 * Identifies a starter package; Popup_StarterPack looks packages up by GetID.
 */
namespace Kessik.Client.Economy.Offers;

public interface StarterPackPackageIdentity
{
    int GetID();

    string GetName();

    string GetSku();

    string GetAdjustEventID();
}
