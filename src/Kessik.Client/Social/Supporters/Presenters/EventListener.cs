/*
 * Receives events synchronously, inside the Propagate call, so a slow handler delays the listeners
 * after it.
 */
namespace Kessik.Client.Social.Supporters.Presenters;

public interface EventListener
{
    void OnEvent(Event propagatedEvent);
}
