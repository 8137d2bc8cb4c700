using Kessik.Engine.Headless;

namespace Kessik.Dev.Shots;

/// <summary>A feature's entries in the screen catalogue. Put a subclass under Catalogue/, and it is found.</summary>
internal abstract class CatalogueSection
{
    private const double SettleSeconds = 1;

    public abstract IEnumerable<CatalogueEntry> Entries { get; }

    /// <summary>A node or a component on an empty stage.</summary>
    protected static CatalogueEntry Show(string name, Func<SceneObject> create, double seconds = SettleSeconds) =>
        Play(name, _ => new Template<SceneObject>(create, name).Instantiate(), seconds);

    /// <summary>A component that is given its data once it is awake.</summary>
    protected static CatalogueEntry Show<T>(string name, Action<T>? fill = null, double seconds = SettleSeconds)
        where T : SceneObject, new() =>
        Play(name, _ => (fill ?? delegate { })(Template.Of<T>().Instantiate()), seconds);

    /// <summary>Whatever is on the stage after a set-up, which may open, tap and wait.</summary>
    protected static CatalogueEntry Play(string name, Action<HeadlessGame> setUp, double seconds = SettleSeconds) =>
        new(name, setUp, seconds);
}
