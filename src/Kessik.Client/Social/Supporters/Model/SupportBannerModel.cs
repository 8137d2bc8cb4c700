using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Model;

/// <summary>
/// A supporter's banner as a bag of facts, in the order they were added. It keeps the list it is given: whoever shares the
/// model sees a change made to one of its attributes, as reacting does.
/// </summary>
public sealed class SupportBannerModel(List<SupportBannerAttribute> attributes)
{
    private readonly List<SupportBannerAttribute> attributes = attributes;

    /// <summary>The first attribute of that kind; none when the banner has none.</summary>
    public T? GetAttribute<T>() where T : class, SupportBannerAttribute => attributes.OfType<T>().FirstOrDefault();

    /// <summary>The attribute of that kind that every banner carries; a banner without it fails at once, naming it.</summary>
    /// <exception cref="MissingLookupException">The banner carries none of that kind.</exception>
    public T RequireAttribute<T>() where T : class, SupportBannerAttribute =>
        GetAttribute<T>() ?? throw new MissingLookupException($"The banner carries no {typeof(T).Name}.");

    public List<SupportBannerAttribute> GetAllAttributes() => attributes;
}
