/*
 * Takes requests as their non-generic base, so implementations must find the concrete type.
 */
namespace InterfaceAdapters.Contract.GameRequest;

public interface GameRequestController
{
    Task HandleRequest(GeneralGameRequestModel request);
}
