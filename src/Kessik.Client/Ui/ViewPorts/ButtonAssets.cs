/*
 * Lets a dialog button's face be chosen by identifier and handed on as an asset; a container may
 * answer null.
 */
namespace Kessik.Client.Ui.ViewPorts;

/// <summary>The face of a dialog's button.</summary>
public enum ButtonAssetIdentifier
{
    None = 0,
    Green = 10,
    Red = 20,
    Yellow = 30,
    LightBlue = 40,
    DarkBlue = 50,
}

public interface ButtonAsset : Asset<ButtonAssetIdentifier>
{
    ViewImage GetButtonViewImage();
}

public interface ButtonAssetContainer : AssetContainer<ButtonAssetIdentifier, ButtonAsset?>;
