/*
 * Gives the local player's id as text; the implementation reads the data store on each call.
 */
namespace Kessik.Client.Social.Supporters;

public interface MyIdRetriever
{
    string GetMyId();
}
