/*
 * Shows the starter pack's name on a tile and passes its clicks to the action given to Setup;
 * before Setup, OnClickOnIcon does nothing.
 */
namespace Kessik.Client.Economy.Offers;

/// <summary>The starter pack's icon on the home page.</summary>
public sealed class StarterPackMainMenuIcon() : TileButton(Emblem.Gift, Tone.Confirm, "")
{
    private Action? _onClickAction;

    public string iconNameText => Text;

    public void Setup(Action onClick, string? iconName)
    {
        _onClickAction = onClick;
        // The name is null when no configuration has been loaded.
        Text = string.IsNullOrWhiteSpace(iconName) ? ShopConfigurationDataGetterResponse.DefaultStarterPackIconName : iconName;
        SetClicked(OnClickOnIcon);
    }

    public void OnClickOnIcon() => _onClickAction?.Invoke();
}
