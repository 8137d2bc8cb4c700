using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>Makes a view from a configuration's template as the last child of the placement's node.</summary>
internal static class TemplateViews
{
    /// <exception cref="InvalidCastException">The configuration or the placement is not of the engine's kind.</exception>
    /// <exception cref="MissingLookupException">The template makes nothing that is such a view.</exception>
    public static TView Build<TView>(object config, ViewPlacement viewPlacement) where TView : class
    {
        var template = ((UnityViewConfig)config).ViewPrefab;
        var container = ((ViewTransformPlacement)viewPlacement).container;
        var made = template.InstantiateUntyped(container);
        return made as TView ?? (made as Node ?? ((Component)made).Node).Get<TView>()
            ?? throw new MissingLookupException($"The template of {config.GetType().Name} makes no {typeof(TView).Name}.");
    }
}
