/*
 * Gives readers the loaded registry, null while there is none, and lets them drop it.
 */
namespace Kessik.Client.Economy.Offers;

public interface StarterPackRetriever
{
    StarterPackRegistry? RetrieveStarterPack();

    void ResetStarterPack();
}
