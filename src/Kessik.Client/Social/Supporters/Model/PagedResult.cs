namespace Kessik.Client.Social.Supporters.Model;

/// <summary>One page of a list, and whether the server has another after it.</summary>
public sealed class PagedResult<T>
{
    public List<T>? Results { get; set; }

    public bool HasNext { get; set; }
}
