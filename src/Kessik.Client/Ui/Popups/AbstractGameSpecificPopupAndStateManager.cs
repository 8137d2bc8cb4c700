namespace Kessik.Client.Ui.Popups;

/// <summary>The base of the boot object: only such a manager is handed out to the features.</summary>
public abstract class AbstractGameSpecificPopupAndStateManager : GeneralPurposePopupAndStateManager;
