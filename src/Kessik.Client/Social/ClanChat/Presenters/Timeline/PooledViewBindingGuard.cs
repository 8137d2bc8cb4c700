namespace Brindlemoor.Features.Chat.InterfaceAdapters;

/// <summary>
/// For pooled views: handlers made before the view was bound to another item do nothing, so a late click never reaches
/// the item the view showed before.
/// </summary>
public sealed class PooledViewBindingGuard
{
    private int activeVersion;

    public void Rebind() => activeVersion++;

    public Action CreateGuarded(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var version = activeVersion;
        return () =>
        {
            if (version == activeVersion)
                callback();
        };
    }

    public Action<T> CreateGuarded<T>(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var version = activeVersion;
        return value =>
        {
            if (version == activeVersion)
                callback(value);
        };
    }
}
