namespace Kessik.Client.Social.Supporters.Model;

/// <summary>
/// A supporter's banner as a bag of facts, in the order they were added. It keeps the list it is given: whoever shares the
/// model sees a change made to one of its attributes, as reacting does.
/// </summary>
public sealed class SupportBannerModel(List<SupportBannerAttribute> attributes)
{
    private readonly List<SupportBannerAttribute> attributes = attributes;

    /// <summary>The first attribute of that kind; none when the banner has none.</summary>
    public T? GetAttribute<T>() where T : class, SupportBannerAttribute
    {
        foreach (var attribute in attributes)
        {
            if (attribute is T found)
                return found;
        }
        return null;
    }

    public List<SupportBannerAttribute> GetAllAttributes() => attributes;
}
