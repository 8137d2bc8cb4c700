/*
 * Shows the join button on another clan's detail and guards it against repeated taps. Setup labels
 * the button and wires the tap; the tap runs the supplied action and disables the button, and
 * Notify, called through the join failure notifier, enables it again.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Detail;

/// <summary>The join button of another clan's detail: one tap sends one join; a refused join lets it be tapped again.</summary>
public sealed class OtherClanDetailButtonPresentation : BaseClanDetailButtonPresentation, ClanJoinFailureNotifierSecondaryPort
{
    private bool registered;

    public override void Setup(ClanDetailButtonPresentationDTO dto)
    {
        // Setup can run again on the same button, so the flag keeps it from being registered as a
        // listener twice.
        if (!registered)
        {
            ServiceLocator.FindOrNull<ClanNotifierService>()?.RetrieveNotifier<ClanJoinFailureNotifier>()?.RegisterListener(this);
            registered = true;
        }

        // Without a text the button keeps the label it had.
        if (dto.GetTextDto() is { } label)
            button.Text = label.GetText();
        base.Setup(dto);
        Node.Active = true;
        var action = dto.GetAction();
        button.SetClicked(() =>
        {
            action?.Invoke();
            button.Interactable = false;
        });
    }

    public void Notify(ClanActionFailureResult result) => button.Interactable = true;

    protected override void OnDestroy()
    {
        if (registered)
            ServiceLocator.FindOrNull<ClanNotifierService>()?.RetrieveNotifier<ClanJoinFailureNotifier>()?.UnRegisterListener(this);
    }
}
