/*
 * Instantiates a config's template under a parent and finds the wanted view, either the made
 * object itself or a component on its node.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Navigation;

internal static class NavigationTemplates
{
    /// <exception cref="InvalidOperationException">The template makes no <typeparamref name="T"/>.</exception>
    public static T Make<T>(UnityViewConfig config, Node parent) where T : class
    {
        var made = config.ViewPrefab.InstantiateUntyped(parent);
        var node = made as Node ?? ((Component)made).Node;
        if ((made as T ?? node.Get<T>()) is { } view)
            return view;
        // Removes the instance before throwing, so that no stray child stays under the parent.
        node.DestroyNow();
        throw new InvalidOperationException($"The template {config.ViewPrefab.Name} makes no {typeof(T).Name}.");
    }
}
