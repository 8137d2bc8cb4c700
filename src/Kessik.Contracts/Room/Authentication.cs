namespace InterfaceAdapters.Contract.Authentication;

/// <summary>The data of a connection request: the player's access token.</summary>
public class AuthInfo
{
    public string? authToken;
}

public class AuthenticationFailed(string message) : Exception(message);
