using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Ending;

internal static class ViewTemplates
{
    /// <summary>A new copy of the configuration's template under the parent, and the view it carries.</summary>
    public static T Make<T>(ViewConfig config, Node parent) where T : class
    {
        var made = ((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(parent);
        return made as T ?? (made as Node ?? ((Component)made).Node).Find<T>()
            ?? throw new InvalidOperationException($"The template of {config.GetType().Name} carries no {typeof(T).Name}.");
    }
}

internal static class Dimmed
{
    /// <summary>A popup over a dimmed table, which only its own buttons close.</summary>
    public static PopupViewConfig Config() => new() { isDarkBackgroundActive = true };
}
