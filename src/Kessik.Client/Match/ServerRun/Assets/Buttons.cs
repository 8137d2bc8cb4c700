/*
 * Supplies the match's button faces by colour identifier. The container draws its list from a
 * theme when it is built, and GetAsset later picks from that list; the asset then wraps its sprite
 * in a view image for the screen.
 */
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using static Kessik.Client.Match.ServerRun.Assets.MatchArt;

namespace Kessik.Client.Match.ServerRun.Assets;

public sealed class ButtonUnityAsset(ButtonAssetIdentifier buttonAssetIdentifier, Sprite sprite) : ConfigurationAsset, ButtonAsset
{
    public ButtonAssetIdentifier buttonAssetIdentifier { get; } = buttonAssetIdentifier;

    public Sprite sprite { get; } = sprite;

    /// <summary>
    /// Makes a new view object at each call, around the one sprite this asset holds.
    /// </summary>
    public ViewImage GetButtonViewImage() => new UnityViewSprite(sprite);

    public ButtonAssetIdentifier GetIdentifier() => buttonAssetIdentifier;
}

/// <summary>A face for every colour but <see cref="ButtonAssetIdentifier.None"/>, which, like any colour not listed, gives none.</summary>
public sealed class ButtonUnityAssetContainer(IReadOnlyList<ButtonUnityAsset> buttonUnityAssets) : UnityAssetContainer, ButtonAssetContainer
{
    /// <summary>
    /// The faces are fixed here for the given theme, so a change of theme needs a new container.
    /// </summary>
    public ButtonUnityAssetContainer(GamePlayTheme theme) : this(
    [
        new(ButtonAssetIdentifier.Green, ButtonFace(MatchArt.Green, theme)),
        new(ButtonAssetIdentifier.Red, ButtonFace(Pomegranate, theme)),
        new(ButtonAssetIdentifier.Yellow, ButtonFace(Gold, theme)),
        new(ButtonAssetIdentifier.LightBlue, ButtonFace(Turquoise, theme)),
        new(ButtonAssetIdentifier.DarkBlue, ButtonFace(Line, theme)),
    ])
    {
    }

    public IReadOnlyList<ButtonUnityAsset> buttonUnityAssets { get; } = buttonUnityAssets;

    /// <summary>
    /// Nothing is loaded here: the task is already complete, and callers must be ready for a null
    /// result, as with None.
    /// </summary>
    public Task<ButtonAsset?> GetAsset(ButtonAssetIdentifier identifier) =>
        Task.FromResult<ButtonAsset?>(buttonUnityAssets.FirstOrDefault(asset => asset.GetIdentifier() == identifier));
}
