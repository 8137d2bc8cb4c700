namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>An account of the channel service: issued for one seat in one domain.</summary>
public sealed record VoiceAccount(string Issuer, string Name, string Domain)
{
    /// <summary>The text by which participants know each other, and the seat map names a seat's voice.</summary>
    public override string ToString() => $"{Issuer}:{Name}@{Domain}";
}

public enum VoiceChannelType
{
    NonPositional,
}

/// <summary>A channel of the service, named after the match.</summary>
public sealed record VoiceChannel(string Issuer, string Name, string Domain, VoiceChannelType Type = VoiceChannelType.NonPositional)
{
    public override string ToString() => $"{Issuer}:{Name}@{Domain}#{Type}";
}

public enum LoginState
{
    LoggedOut,
    LoggingIn,
    LoggedIn,
    LoggingOut,
}

public enum ConnectionState
{
    Disconnected,
    Connecting,
    Connected,
    Disconnecting,
}

/// <summary>An account's login; it tells each change of its state by the property's name.</summary>
public sealed class LoginSession(VoiceAccount account)
{
    public event Action<string>? PropertyChanged;

    public VoiceAccount Account => account;

    public LoginState State
    {
        get;
        set
        {
            field = value;
            PropertyChanged?.Invoke(nameof(State));
        }
    }
}

/// <summary>A login's place in one channel, and its audio there.</summary>
public sealed class ChannelSession(VoiceChannel channel)
{
    public event Action<string>? PropertyChanged;

    public VoiceChannel Channel => channel;

    public ConnectionState ChannelState
    {
        get;
        set
        {
            field = value;
            PropertyChanged?.Invoke(nameof(ChannelState));
        }
    }

    public ConnectionState AudioState
    {
        get;
        set
        {
            field = value;
            PropertyChanged?.Invoke(nameof(AudioState));
        }
    }
}
