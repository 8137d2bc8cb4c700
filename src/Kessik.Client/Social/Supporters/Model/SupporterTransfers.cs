namespace Kessik.Client.Social.Supporters.Model;

/// <summary>What a supporter requester answers; read the data through the generic form.</summary>
public interface SupporterRequesterResult;

public class SupporterRequesterResultImplementation(bool isSucceed) : SupporterRequesterResult
{
    private readonly bool _isSucceed = isSucceed;

    public bool IsSucceed() => _isSucceed;
}

/// <summary>A failed request carries no data.</summary>
public class SupporterRequesterResultImplementation<T>(bool isSucceed, T? responseData)
    : SupporterRequesterResultImplementation(isSucceed)
{
    private readonly T? _responseData = responseData;

    public T? GetResponseData() => _responseData;
}

/// <summary>One page of a list, and whether the server has another after it.</summary>
public sealed class PagedResult<T>
{
    public List<T>? Results { get; set; }

    public bool HasNext { get; set; }
}

/// <summary>A banner written from an unused support, as the submit request sends it.</summary>
public sealed class SubmitSupporterDto
{
    /// <summary>The unused support's id, in decimal.</summary>
    public string SupportId { get; set; } = "";

    public string Message { get; set; } = "";

    public string InstagramLink { get; set; } = "";

    public string TelegramLink { get; set; } = "";

    public string RubikaLink { get; set; } = "";

    public bool Visible { get; set; }

    /// <summary>The id of the banner answered, or empty.</summary>
    public string ReplyTo { get; set; } = "";

    /// <summary>The chosen mention type's slug, or empty.</summary>
    public string MentionType { get; set; } = "";

    /// <summary>The mentioned player's id, or empty.</summary>
    public string MentionedUser { get; set; } = "";
}
