using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Screen.GamePlay;

/// <summary>One part of a popup's configuration.</summary>
public abstract class PopupAttributeConfig;

public sealed class PopupTitle(string titleText) : PopupAttributeConfig
{
    public string GetTitleText() => titleText;
}

/// <summary>The moderator's picture on a popup.</summary>
public sealed class PopupModerator(Sprite moderatorSprite) : PopupAttributeConfig
{
    public Sprite GetModeratorSprite() => moderatorSprite;
}

public sealed class PopupBodyText(string bodyText) : PopupAttributeConfig
{
    public string GetBodyText() => bodyText;
}

public sealed class PopupBodySprite(Sprite sprite) : PopupAttributeConfig
{
    public Sprite GetSprite() => sprite;
}

public sealed class PopupBodyButton(string buttonTitle, Sprite buttonImage) : PopupAttributeConfig
{
    public string GetButtonTitle() => buttonTitle;

    public Sprite GetButtonImage() => buttonImage;
}

public sealed class PopupBackground(Sprite popupBackgroundSprite) : PopupAttributeConfig
{
    public Sprite GetPopupBackgroundSprite() => popupBackgroundSprite;
}

/// <summary>The parts of one popup, by part type.</summary>
public sealed class PopupAttributesConfigRepository(string popupTypeText, IReadOnlyList<PopupAttributeConfig> popupAttributes)
{
    public string PopupTypeText { get; } = popupTypeText;

    public IReadOnlyList<PopupAttributeConfig> popupAttributes { get; } = popupAttributes;

    /// <summary>The first part of exactly that type, or none.</summary>
    public PopupAttributeConfig? RetriveAttributeOfType(Type attributeType) =>
        popupAttributes.FirstOrDefault(attribute => attribute.GetType() == attributeType);
}

/// <summary>The popups' configurations.</summary>
public sealed class PopupConfigsRepository(IReadOnlyList<PopupAttributesConfigRepository> gamePlayPopupConfigs)
{
    public IReadOnlyList<PopupAttributesConfigRepository> GamePlayPopupConfigs { get; } = gamePlayPopupConfigs;

    /// <summary>
    /// The first configuration whose own type is the one given. Every entry is of this repository's one configuration class,
    /// so only that class finds one; the entries name their popups in <see cref="PopupAttributesConfigRepository.PopupTypeText"/>.
    /// </summary>
    public PopupAttributesConfigRepository? RetriveConfigOfType(Type popupType) =>
        GamePlayPopupConfigs.FirstOrDefault(config => config.GetType() == popupType);
}
