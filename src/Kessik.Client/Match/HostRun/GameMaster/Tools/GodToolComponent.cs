using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Client.Match.HostRun.GameMaster.Tools;

/// <summary>What every tool of the game master acts on: the running match.</summary>
public sealed record GodToolFields(GameModel game)
{
    public PlayerController table => game.playerController;

    public IGameMasterRequests? requests => game.gamePlayStrategy as IGameMasterRequests;

    public GeneralPurposePopupAndStateManager popups => GeneralPurposePopupAndStateManager.Instance;
}

/// <summary>
/// A button's way into a tool of the game master: it names the variant, and the tool's service in <see cref="IOC_Gameplay"/>
/// does the work.
/// </summary>
public abstract class GodToolComponent<TIdentifier, TType, TBaseFields> : ComponentAbstract<TIdentifier, TType, Empty, TBaseFields>
    where TIdentifier : struct, Enum
    where TType : GodToolComponent<TIdentifier, TType, TBaseFields>
{
    protected GodToolComponent(TBaseFields baseFields) => this.baseFields = baseFields;

    public override Type IocType() => typeof(IOC_Gameplay);

    /// <summary>Runs the variant of that name. A name that is none is a fault of the wiring, and does nothing.</summary>
    public void Use(string identifier)
    {
        if (!Enum.IsDefined(typeof(TIdentifier), identifier) || Enum.Parse<TIdentifier>(identifier) is var named && named.Equals(default(TIdentifier)))
        {
            Log.Error($"{typeof(TType).Name} has no tool named {identifier}.");
            return;
        }

        this.identifier = named;
        Execute(new Empty());
    }
}

/// <summary>A tool's service. Its failures are logged by the kit, and some of them also show a toast.</summary>
public abstract class GodToolService<TBaseFields> : ServiceAbstract<Empty, Empty, Empty, TBaseFields>
{
    public const float ToastSeconds = 3;

    /// <summary>Whether a failure tells the player with <see cref="ToastKey.OperationFailed"/>.</summary>
    protected virtual bool toastsFailure => true;

    protected override void HandleException(Exception exception)
    {
        if (toastsFailure)
            toastController.FireToast(ToastKey.OperationFailed, ToastSeconds, TriggerPlace.Instantly);
    }
}
