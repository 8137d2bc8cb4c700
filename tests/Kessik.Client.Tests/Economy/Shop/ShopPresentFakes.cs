/*
 * Supplies the fakes with which the shop's presenters run in tests without real dialogs, payments
 * or supporter panels. ShopHost owns one of each and passes them to the presenter registry
 * factories, for the normal shop and for the shop inside a match. Dialogs still go through the
 * game's own builders, but those builders call FakeDialogs, which keeps each dialog it creates and
 * ties buttons to it through FakePlacement. A test acts on the presenters and then reads what the
 * fakes have recorded.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.InGame;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Economy.Shop.Views;
using Kessik.Client.Economy.ShopCore.Supporters;
using Kessik.Client.Economy.ShopCore.Timers;
using Kessik.Client.Tests.Economy.ShopCore;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using PaymentModel = Kessik.Client.Economy.Payments.ShopPackageModel;
using PaymentResult = Kessik.Client.Economy.Payments.PurchaseResult;

namespace Kessik.Client.Tests.Economy.Shop;

/// <summary>A dialog as the result presenter builds it: its texts, its buttons, and whether it shows.</summary>
internal sealed class FakeDialog : MessageDialogView
{
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
    public bool CanForceClose { get; set; }
    /// <summary>
    /// Stays true once set, even after the dialog is hidden: a dialog that was shown and then
    /// closed has both Shown and Hidden true.
    /// </summary>
    public bool Shown { get; private set; }
    /// <summary>
    /// Set by Hide and by ResetView alike, so it does not tell which of the two closed the dialog.
    /// </summary>
    public bool Hidden { get; private set; }
    public List<FakeDialogButton> Buttons { get; } = [];

    public void Show() => Shown = true;
    public void Hide() => Hidden = true;
    public void ResetView() => Hidden = true;
    public void SetTitle(string title) => Title = title;
    public void SetMessage(string message) => Message = message;
    public void SetCanForceClose(bool canForceClose) => CanForceClose = canForceClose;
    public void SetButtonsViewPlacementVertical() { }
    public void SetButtonsViewPlacementHorizontal() { }
    /// <summary>
    /// The placement carries its dialog, which is how a button added later finds the dialog it
    /// belongs to.
    /// </summary>
    public ViewPlacement GetButtonsViewPlacement() => new FakePlacement(this);
}

internal sealed record FakePlacement(FakeDialog Dialog) : ViewPlacement;

internal sealed class FakeDialogButton : MessageDialogButtonView
{
    public string Text { get; private set; } = "";
    /// <summary>
    /// Keeps the handler so that a test can press the button by invoking it; null when no handler
    /// was set or when null was passed.
    /// </summary>
    public Action? Click { get; private set; }

    public void SetText(string text) => Text = text;
    public void SetImage(Kessik.Client.Ui.ViewPorts.ViewImage image) { }
    public void SetOnClick(Action? onClick) => Click = onClick;
}

/// <summary>Hands out recorded dialogs and buttons, through the game's own builders.</summary>
internal sealed class FakeDialogs : MessageDialogViewFactory, MessageDialogButtonViewFactory
{
    /// <summary>
    /// In order of creation, and including dialogs that were built but never shown; check Shown to
    /// tell them apart.
    /// </summary>
    public List<FakeDialog> Dialogs { get; } = [];

    public MessageDialogView CreateView(MessageDialogViewConfig config)
    {
        var dialog = new FakeDialog();
        Dialogs.Add(dialog);
        return dialog;
    }

    /// <summary>
    /// Both casts accept the fakes alone: a button or placement of another kind throws
    /// InvalidCastException. Buttons are listed in the order they are added, whichever way the
    /// layout was asked to run.
    /// </summary>
    public void SetButtonInMessageDialogPopup(MessageDialogButtonView button, ViewPlacement placement) =>
        ((FakePlacement)placement).Dialog.Buttons.Add((FakeDialogButton)button);

    /// <summary>
    /// The button is not recorded here; it becomes visible to a test once it is placed in a dialog.
    /// </summary>
    public MessageDialogButtonView CreateButtonView(MessageDialogButtonViewConfig config) => new FakeDialogButton();

    /// <summary>
    /// Gives the builders a configuration for the dialog and one for its button. The fakes ignore
    /// the configuration they are handed, so the templates are not used to create these views.
    /// </summary>
    public ViewConfigProvider Configs { get; } = new EngineViewConfigProvider(
        [
            new MessageDialogSceneViewConfig { ViewPrefab = Kessik.Engine.Template.Of<MessageDialogSceneView>() },
            new MessageDialogButtonSceneViewConfig { ViewPrefab = Kessik.Engine.Template.Of<MessageDialogButtonSceneView>() },
        ]);

    /// <summary>
    /// Each call gives a fresh builder over this same factory, so dialogs from different builders
    /// end up in the one Dialogs list.
    /// </summary>
    public MessageDialogBuilder Builder() => new MessageDialogBuilderImplementation(this, Configs);

    public MessageDialogButtonBuilder ButtonBuilder() =>
        new MessageDialogButtonBuilderImplementation(new Kessik.Client.Match.ServerRun.Scene.UnityAssetProvider(), this, Configs);
}

/// <summary>No supporter pictures, and a supporter panel that is only counted.</summary>
internal sealed class NoSupportSection : Kessik.Client.Content.Assets.Shop.AssetProvider, SupporterPanelOpener
{
    public int PanelsOpened { get; private set; }

    /// <summary>
    /// Answers null for every container type, so callers have to manage without supporter pictures.
    /// </summary>
    public T? GetAssetContainer<T>() where T : class => null;

    public void OpenSupporterPanel() => PanelsOpened++;
}

internal sealed class FakeLoading : LoadingPresenter
{
    /// <summary>
    /// Counts the calls and is not lowered by StopLoading, so it tells how often loading was
    /// started and not whether it is still showing.
    /// </summary>
    public int Shown { get; private set; }

    public void ShowLoading() => Shown++;

    public void StopLoading() { }
}

/// <summary>
/// Gives the same answer to each purchase. The package is noted before the answer, so a purchase
/// that fails or is cancelled is recorded too, and the task is already completed, so awaiting it
/// does not suspend the caller.
/// </summary>
internal sealed class FakePayments(PaymentResult answer) : Kessik.Client.Economy.Payments.PurchaseService
{
    public List<PaymentModel> Bought { get; } = [];

    public Task<PaymentResult> PurchaseAsync(PaymentModel shopPackage)
    {
        Bought.Add(shopPackage);
        return Task.FromResult(answer);
    }
}

/// <summary>Records what a propagator carries.</summary>
internal sealed class Heard : EventListener
{
    /// <summary>
    /// Listens from its construction on, so it has to be created before the action whose events are
    /// wanted.
    /// </summary>
    public Heard(EventPropagator propagator) => propagator.RegisterListener(this);

    public List<Event> Events { get; } = [];

    public void OnEvent(Event propagatedEvent) => Events.Add(propagatedEvent);
}

/// <summary>A screen hosting the shop: its propagator, pictures, dialogs and the payments.</summary>
internal sealed class ShopHost
{
    /// <summary>
    /// Without an answer, purchases succeed; pass another result to follow a different outcome.
    /// </summary>
    public ShopHost(PaymentResult? answer = null) =>
        Payments = new FakePayments(answer ?? new Kessik.Client.Economy.Payments.PurchaseSuccessResult());

    public EventPropagatorImplementation Global { get; } = new();

    public ShopPictures Pictures { get; } = new();

    public FakeDialogs Dialogs { get; } = new();

    public NoSupportSection Support { get; } = new();

    public FakePayments Payments { get; }

    public FakeLoading Loading { get; } = new();

    /// <summary>
    /// The supporter fake and the dialog fake each fill two places, as they implement two
    /// interfaces. Each call makes a new set, yet the host's own fakes in it are the same
    /// instances, so records from several factories gather in one place.
    /// </summary>
    public ShopPresenterCollaborators Collaborators() => new(null, Pictures.Provider,
        new Kessik.Client.Economy.ShopCore.Views.UnityViewConfigContainerProvider([Kessik.Client.Economy.Shop.Supporters.SupportSectionTemplates.Standard()]), Support, Dialogs, Dialogs.Configs,
        ItemFrameUnityViewFactory.Standard(), Dialogs, new Kessik.Client.Match.ServerRun.Scene.UnityAssetProvider(), Global, Support,
        new MockedTextProvider(), new MockedTimerProvider(), Payments);

    public PresenterRegistryFactoryImplementation Normal() => new(Collaborators(), new Kessik.Client.Economy.ShopCore.Items.LoanItemTimerTextFormatter(), null);

    /// <summary>
    /// Takes the loading fake as well, so the loading count can change through this factory and not
    /// through the normal one.
    /// </summary>
    public InGameShopPresenterRegistryFactoryImplementation InGame() =>
        new(Collaborators(), Loading, new Kessik.Client.Economy.ShopCore.Items.LoanItemTimerTextFormatter());
}
