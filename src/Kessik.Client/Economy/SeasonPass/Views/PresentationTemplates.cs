namespace Kessik.Client.Economy.SeasonPass;

/// <summary>Templates of presentations, one for each kind of data; a sample of each tells which kind it shows.</summary>
public abstract class PresentationTemplates<TPresentation, TData>
    where TPresentation : SceneObject
    where TData : class
{
    // The samples only tell which kind of data each template shows: they are kept off the stage, on a node of their own. On
    // the scene they would lie unseen at its root until it closed, and a popup that went on being held (as the last request of
    // its kind is) would hold that whole scene with them.
    private readonly List<(Template<TPresentation> Template, TPresentation Sample)> samples;
    private readonly Func<TPresentation, TData, bool> shows;

    protected PresentationTemplates(IReadOnlyList<Template<TPresentation>> templates, Func<TPresentation, TData, bool> shows)
    {
        var aside = new Node(GetType().Name);
        (samples, this.shows) = ([.. templates.Select(template => (template, template.Instantiate(aside)))], shows);
    }

    /// <summary>The template whose presentation shows this kind of data, or none.</summary>
    protected Template<TPresentation>? Showing(TData? data) =>
        data is null ? null : samples.FirstOrDefault(entry => shows(entry.Sample, data)).Template;
}
