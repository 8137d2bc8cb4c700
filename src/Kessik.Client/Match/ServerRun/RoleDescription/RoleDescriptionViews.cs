using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.Table;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.RoleDescription;

/// <summary>The player's role on a plate at the footer's title corner; the plate and its sign both open the descriptions.</summary>
public sealed class RoleDescriptionFooterViewImplementation : UnityView, DescriptionButtonView
{
    /// <summary>The plate's width, at the footer's right corner.</summary>
    public const float Width = 360;

    private readonly KitButton backgroundButton = new();
    private readonly Box backgroundImage = TileFace.Empty();
    private readonly RoundButton infoButton = new(Glyph.Info, Tone.Primary, side: 72);
    // A long role's name takes a second line rather than being cut: the plate stays clear of the row of reactions.
    private readonly Heading roleDescriptionText = new() { MaxLines = 2, MinFontSize = TypeScale.Least };
    private readonly Node plate = new() { Opacity = 0 };
    private Action? opened;

    public string Title => roleDescriptionText.Text;

    public float Alpha => plate.Opacity;

    public void SetDescriptionButtonAction(Action? onOpenAction) => opened = onOpenAction;

    public void SetButtonTitle(string roleNameTitle) => roleDescriptionText.Text = roleNameTitle;

    /// <summary>The plate, its sign and its words fade together.</summary>
    public void ShowRoleDescription(float targetAlpha, float fadeDuration)
    {
        plate.KillTweens();
        plate.FadeTo(targetAlpha, fadeDuration);
    }

    public void Press() => opened?.Invoke();

    /// <exception cref="NotSupportedException">The role plate stays for the whole match.</exception>
    public void ResetView() => throw new NotSupportedException("The role plate is never reset.");

    protected override Node Layout()
    {
        backgroundButton.SetClicked(Press);
        infoButton.SetClicked(Press);
        // Above the bottom panel at its open height, handle and all, so that the plate stands in one place in every turn and
        // the panel opens beneath it.
        // The words are held to the plate's height inside its margins, where they shrink to fit, rather than run over its edges.
        const float height = 112;
        Insets margins = Gap.Small;
        return plate.Sized(Width, height).At(Anchor.BottomRight, Anchor.BottomRight, -Gap.Medium,
            BottomActionPanelUnityView.TrayHeight + BottomActionPanelUnityView.HandleHeight + Gap.Small).Holding(
            backgroundButton.Fill().Holding(backgroundImage),
            new Row(Gap.Small) { roleDescriptionText.Grow().Tall(height - margins.Total.Y), infoButton }.Fill(margins));
    }
}

/// <summary>A role's card and description in a dialog, with the arrows through the match's roles.</summary>
public sealed class Popup_RoleDescriptionView() : PopupView(new PopupViewConfig { isDarkBackgroundActive = true }), DescriptionRolePopupView
{
    private RoleDescriptionPanel? panel;
    private Action? close, next, previous;

    public string Description => panel?.Description ?? "";

    public string? CardTitle { get; private set; }

    public void SetCloseButtonAction(Action? closeAction) => close = closeAction;

    public void SetNextButtonAction(Action? action) => next = action;

    public void SetPreviousButtonAction(Action? action) => previous = action;

    public void SetRoleDescription(RoleDescriptionAsset RoleDescription) =>
        Panel.Description = ((RoleDescriptionStringAsset)RoleDescription).roleDescription;

    public void SetRoleImage(RoleImageAsset Role)
    {
        var card = (RoleTexture2DAsset)Role;
        CardTitle = card.roleName;
        Panel.ShowCard(card.texture, card.roleName, card.roleSide switch
        {
            RoleSide.Rizov => Tone.Danger,
            RoleSide.Independent => Tone.Special,
            _ => Tone.Secondary,
        });
    }

    public void PressClose() => close?.Invoke();

    public void PressNext() => next?.Invoke();

    public void PressPrevious() => previous?.Invoke();

    /// <exception cref="NotSupportedException">Each opening makes a popup of its own.</exception>
    public void ResetView() => throw new NotSupportedException("A role description popup is never reset.");

    private RoleDescriptionPanel Panel => panel ??= new(PressNext, PressPrevious, PressClose);

    protected override Node Layout() => new DialogFrame("نقش‌ها", PressClose) { Panel };
}

/// <summary>The role plate on the footer, and its popups on the table's popup layer.</summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class DescriptionButtonViewFactoryImplementation : Component, DescriptionButtonViewFactory
{
    public Node? popupViewContainer { get; set; }

    public Node? buttonViewContainer { get; set; }

    public DescriptionRolePopupView CreateDescriptionRolePopupView(ViewConfig config) =>
        Make<DescriptionRolePopupView>(config, popupViewContainer ?? Stage.Root.Find<TablePopupLayer>() ?? Node);

    /// <summary>
    /// The plate rides on the player's footer, so that opening the bottom panel lifts it with the rest of the footer rather
    /// than sliding the panel under it; a table without the player's footer keeps it on this layer.
    /// </summary>
    public DescriptionButtonView CreateDescriptionButtonView(ViewConfig config) =>
        Make<DescriptionButtonView>(config, buttonViewContainer ?? PlayerFooter() ?? Node);

    private Node? PlayerFooter()
    {
        var footers = Stage.Root.FindAll<PlayerFooterUnityView>(includeInactive: true).ToList();
        return (footers.FirstOrDefault(footer => footer.Node.ActiveInTree) ?? footers.FirstOrDefault())?.Node;
    }

    protected override Node Layout() => new Node().Fill();

    private static T Make<T>(ViewConfig config, Node parent) where T : class
    {
        var made = ((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(parent);
        return made as T ?? throw new InvalidOperationException($"The template of {config.GetType().Name} is no {typeof(T).Name}.");
    }
}

public sealed class RoleDescriptionButtonSceneViewConfig : UnityViewConfig, DescriptionButtonViewConfig, EngineViewConfig;

public sealed class PopupRoleDescriptionSceneViewConfig : UnityViewConfig, DescriptionRolePopupViewConfig, EngineViewConfig;

public sealed class RoleDescriptionViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(Kessik.Client.Player.Themes.GamePlayTheme theme) =>
    [
        new RoleDescriptionButtonSceneViewConfig { ViewPrefab = Template.Of<RoleDescriptionFooterViewImplementation>() },
        new PopupRoleDescriptionSceneViewConfig { ViewPrefab = Template.Of<Popup_RoleDescriptionView>() },
    ];
}
