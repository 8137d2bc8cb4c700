using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Social.Clans;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// The clan chat as one feature on the chat screen: it builds the chat's context when the screen is made, and lets the clan
/// feature open and close the chat of the screen made last without holding it. A found server-run match closes it too.
/// </summary>
public sealed class ChatFeatureBootstrap : Component, EventListener
{
    private ChatTransportFactory? fakeTransportFactory;
    private ChatTransportFactory? realTransportFactory;

    /// <summary>The chat screen made last and not yet destroyed.</summary>
    public static ChatFeatureBootstrap? active { get; private set; }

    public bool initializeOnAwake { get; init; } = true;

    public ChatFeatureRuntimeConfiguration? configuration { get; set; } = new();

    public ChatFeatureRuntimeContext? Context { get; private set; }

    public static void OpenActive() => active?.Open();

    public static void CloseActive() => active?.Close();

    public void Open() => Context?.Open();

    public void Close() => Context?.Close();

    /// <summary>Takes effect at the next <see cref="Initialize"/>.</summary>
    public void SetConfiguration(ChatFeatureRuntimeConfiguration? configuration) => this.configuration = configuration;

    /// <summary>Takes effect at the next <see cref="Initialize"/>.</summary>
    public void ConfigureTransportFactories(ChatTransportFactory? fake, ChatTransportFactory? real) =>
        (fakeTransportFactory, realTransportFactory) = (fake, real);

    /// <exception cref="InvalidOperationException">There is no configuration.</exception>
    public void Initialize()
    {
        if (configuration is null)
            throw new InvalidOperationException("Chat runtime configuration is required.");
        var fake = fakeTransportFactory ?? new DeterministicFakeChatTransportFactory();
        Context = new ChatFeatureCompositionRoot(fake, realTransportFactory).Create(configuration);
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        // A found match and the loss of the clan both close the chat, whichever page is showing.
        if (evt is ReceivedMatchMadeFromGameServer || (evt is UserClanState state && !state.DoesUserHaveClan()))
            Context?.Close();
    }

    protected override void Awake()
    {
        active = this;
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
        if (initializeOnAwake)
        {
            try
            {
                Initialize();
            }
            catch (Exception error) when (error is InvalidOperationException or ArgumentException or FormatException)
            {
                // The chat stays closed; opening it does nothing.
                Log.Error($"[ClanChat] The clan chat could not be built: {error.Message}");
            }
        }
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        Context?.Dispose();
        Context = null;
        if (active == this)
            active = null;
    }
}
