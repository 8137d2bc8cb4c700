namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>What a clan requester answers.</summary>
public interface RequesterResult
{
    bool IsSucceed { get; }
}

/// <summary>An answer read for what it carries, whatever the exact class of the payload.</summary>
public interface RequesterResult<out T> : RequesterResult
{
    T GetResponseData();
}
