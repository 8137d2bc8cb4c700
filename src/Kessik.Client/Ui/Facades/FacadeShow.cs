/*
 * Opens the popup whose class a ShowDto names and, if that throws, closes the page of that class.
 */
namespace Kessik.Client.Ui.Facades;

public sealed class FacadeShow : FacadeAbstract<FacadeShow>
{
    /// <summary>
    /// A new service on each read, so no dto carries over.
    /// </summary>
    public Show_PopupService Popup => CreateNewService<Show_PopupService>();
}

public sealed record ShowDto(Type PopupType);

/// <summary>Opens a popup by its class.</summary>
public sealed class Show_PopupService : ServiceAbstract<Empty, Empty, ShowDto, Empty>
{
    protected override void Operation() => GeneralPurposePopupAndStateManager.Instance.OpenPopupUntyped(dto.PopupType);

    /// <summary>
    /// With no dto no page matches, and null is passed on.
    /// </summary>
    protected override void HandleException(Exception exception) => GeneralPurposePopupAndStateManager.Instance?.ClosePopup(
        Stage.FindAll<Page>().FirstOrDefault(page => page.GetType() == dto?.PopupType));
}
