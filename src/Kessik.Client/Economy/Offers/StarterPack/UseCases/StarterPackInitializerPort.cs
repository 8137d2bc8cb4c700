/*
 * Lets the loader hand over a new registry without knowing its keeper.
 */
namespace Kessik.Client.Economy.Offers;

public interface StarterPackInitializerPort
{
    void Initialize(StarterPackRegistry registry);
}
