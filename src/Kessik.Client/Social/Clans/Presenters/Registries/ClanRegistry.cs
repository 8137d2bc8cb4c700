namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>
/// A registry of the clan feature's objects, found by class. The first object of a class stays; a second one of the same
/// class is ignored. Filled once while the feature is wired, read afterwards.
/// </summary>
public abstract class ClanRegistry<TElement> where TElement : class
{
    private protected abstract List<TElement> Registered { get; }

    // By the class's type object rather than a query of each class: the feature registers some sixty classes as the game
    // starts, and a query would be made for each of them first.
    private protected void Register<T>(T element) where T : TElement
    {
        if (!Registered.Exists(typeof(T).IsInstanceOfType))
            Registered.Add(element);
    }

    private protected T? Retrieve<T>() where T : class, TElement => (T?)Registered.Find(typeof(T).IsInstanceOfType);
}
