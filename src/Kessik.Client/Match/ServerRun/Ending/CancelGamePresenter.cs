using GameRules.Application.Contract.Boundary.Output.Commands;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>The texts of the table's general dialogs, each the entry named after its key.</summary>
public enum GeneralGamePlayTextKey
{
    Confirm = 0,
    CancelGameTitle = 1,
    CancelGameDescription = 2,
    FakeGunButton = 3,
    RealGunButton = 4,
}

/// <summary>The game server has called the match off: a dialog says so, and its one button leads home.</summary>
public sealed class CancelGamePresenter(
    Action? onGameCancelledAction, MessageDialogBuilder messageDialogBuilder, MessageDialogButtonBuilder messageDialogButtonBuilder,
    LocalizedTextProvider<GeneralGamePlayTextKey> localizedTextProvider) : Presenter<CancelGameNotification>
{
    public void Present(CancelGameNotification data)
    {
        var button = messageDialogButtonBuilder
            .SetText(localizedTextProvider.GetText(GeneralGamePlayTextKey.Confirm))
            .SetBackgroundAsset(ButtonAssetIdentifier.Green)
            .OnClick(() => onGameCancelledAction?.Invoke())
            .Build();
        messageDialogBuilder
            .SetTitle(localizedTextProvider.GetText(GeneralGamePlayTextKey.CancelGameTitle))
            .SetMessage(localizedTextProvider.GetText(GeneralGamePlayTextKey.CancelGameDescription))
            .SetButtonsLayout(ButtonsLayoutStyle.Horizontal)
            .AddMessageDialogButton(button)
            .SetCanForceClose(false)
            .Build()
            .Show();
    }
}
