/*
 * Receives the data of a match that has been made.
 */
namespace InterfaceAdapters.Contract.MatchMade.Interfaces;

public interface PostMatchMadeController
{
    Task OnMatchMade(MatchMadeInputData data);
}
