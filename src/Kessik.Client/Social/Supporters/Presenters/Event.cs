/*
 * Lets listeners take any event untyped, then match the generic form to read its data.
 */
namespace Kessik.Client.Social.Supporters.Presenters;

public interface Event;

public interface Event<out T> : Event
{
    T GetData();
}
