/*
 * Sets up the supporter services on a connected game and puts a recording Wire where the
 * registered ServerConnection was. Construct it, then call SignUp before work that needs a player,
 * as that stores the player's ID. Asynchronous calls go through Await, which keeps the game
 * running until they end. Services live in the static ServiceLocator, so two worlds can't be used
 * side by side.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Client.Tests.Net;
using Kessik.Client.Tests.Social.Clans.Requests;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Supporters;

/// <summary>The supporters' data as the game installs it, against the real backend, on a wire that keeps what was sent.</summary>
internal sealed class SupporterWorld : IDisposable
{
    public SupporterWorld(bool bots = true, bool active = true)
    {
        Net = new ConnectedGame(tune: options => options with { ClanBots = false, SupporterBots = bots });
        PopupSandbox.Install();
        ServiceLocator.Register(new AdvanceSupporterActivationServiceImplementation());
        // The switch is set before the data container, requester and manager are installed, so
        // whatever they read while installing sees the chosen state.
        ServiceLocator.Find<AdvanceSupporterActivationService>().SetFeatureActivationState(active);
        new FeatureInitBufferService_ServiceInstaller().Install();
        new SupportBaseDataContainerServiceInstaller().Install();
        new AdvanceSupporterDataGetterRequesterServiceInstaller().Install();
        new SupporterManager_ServiceInstaller().Install();
        // The faces on the older list's rows.
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        // The lookup must come before the unregistering, because Wire is built around the
        // connection it finds.
        Wire = new Wire(ServiceLocator.Find<ServerConnection>());
        ServiceLocator.UnRegister<ServerConnection>();
        ServiceLocator.Register(Wire);
    }

    public ConnectedGame Net { get; }

    public Wire Wire { get; }

    public Kessik.Backend.LocalBackend Backend => Net.Backend;

    public SupportBaseDataContainerService Data => ServiceLocator.Find<SupportBaseDataContainerService>();

    /// <summary>A new player, signed in.</summary>
    public int SignUp()
    {
        Net.SignUp();
        var id = Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id;
        // The id is the one the backend reads from the stored token, so client and server agree on
        // the player.
        DataStore.Set<ID>($"{id}");
        return id;
    }

    /// <summary>Runs the game until the task has ended.</summary>
    public T Await<T>(Task<T> task)
    {
        Net.Game.Until(() => task.IsCompleted);
        // The task has already ended here, so this doesn't block; a failed task rethrows its own
        // exception, not an AggregateException.
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        Net.Game.Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The start-up fetch: true or false when a callback ran, none when neither did.</summary>
    public bool? Fetch()
    {
        bool? outcome = null;
        var fetch = (AdvanceSupporterDataGetterRequesterServiceImplementation)ServiceLocator.Find<AdvanceSupporterDataGetterRequesterService>();
        Await(fetch.Fetch(() => outcome = true, () => outcome = false));
        return outcome;
    }

    /// <summary>
    /// Two active toasts read as "first|second"; inactive ones are left out.
    /// </summary>
    public static string Toasts => string.Join('|', Stage.FindAll<ToastItem>().Where(toast => toast.Node.Active)
        .Select(toast => toast.Node.Find<Kessik.Client.Ui.Kit.Paragraph>()!.Text));

    public void Dispose() => Net.Dispose();
}
