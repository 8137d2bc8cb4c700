/*
 * Decides whether a page, menu item or popup is on by asking two sources in order: the value set
 * at run time, then the configuration for the selected language. The installer loads the
 * configuration once and hands it to the service, which accepts null. The three kinds keep
 * separate override tables but share one decision, IsOn.
 */
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Activation;

/// <summary>Which pages, menu items and popups are switched on: as set here, or else as configured for the language.</summary>
public interface FeatureActivationService : Service
{
    void SetPageActivationState(GamePages page, bool isActive);

    bool IsPageActive(GamePages page);

    void SetHamburgerMenuItemActivationState(HamburgerMenuItems item, bool isActive);

    bool IsHamburgerMenuItemActive(HamburgerMenuItems item);

    void SetPopupActivationState(MetaPopups popup, bool isActive);

    bool IsPopupActive(MetaPopups popup);
}

public sealed class FeatureActivationServiceImplementation(FeatureActivationConfig? config) : FeatureActivationService
{
    /// <summary>
    /// Setting a key again replaces its value, but no method removes one, so once set a page no
    /// longer follows the configuration.
    /// </summary>
    private readonly Dictionary<GamePages, bool> runtimeOverrides = [];
    private readonly Dictionary<HamburgerMenuItems, bool> hamburgerMenuItemOverrides = [];
    private readonly Dictionary<MetaPopups, bool> popupOverrides = [];

    public void SetPageActivationState(GamePages page, bool isActive) => runtimeOverrides[page] = isActive;

    public bool IsPageActive(GamePages page) => IsOn(runtimeOverrides, page, locale => config?.IsPageActive(locale, page));

    public void SetHamburgerMenuItemActivationState(HamburgerMenuItems item, bool isActive) =>
        hamburgerMenuItemOverrides[item] = isActive;

    public bool IsHamburgerMenuItemActive(HamburgerMenuItems item) =>
        IsOn(hamburgerMenuItemOverrides, item, locale => config?.IsHamburgerMenuItemActive(locale, item));

    public void SetPopupActivationState(MetaPopups popup, bool isActive) => popupOverrides[popup] = isActive;

    public bool IsPopupActive(MetaPopups popup) => IsOn(popupOverrides, popup, locale => config?.IsPopupActive(locale, popup));

    /// <summary>
    /// An override wins outright. Without one, a missing locale means on, and so does a null from
    /// configured, which is what a null config yields; that is why the test is "!= false" and not
    /// "== true". For example, no override, locale "fa" and a configured false give off. The locale
    /// is read on each call, so a language change counts from the next question.
    /// </summary>
    private static bool IsOn<T>(Dictionary<T, bool> overrides, T key, Func<string, bool?> configured) where T : notnull =>
        overrides.TryGetValue(key, out var isOn)
            ? isOn
            : StringTables.SelectedLocale is not { } locale || configured(locale) != false;
}

public sealed class FeatureActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        var config = FeatureActivationConfig.Load();
        // A missing configuration is not fatal: the service is still registered, and overrides
        // still work.
        if (config is null)
        {
            Log.Warning("[FeatureActivationService]: No FeatureActivationConfig found at "
                + $"Resources/{FeatureActivationConfig.ResourcePath}. All pages stay active.");
        }

        RegisterService(new FeatureActivationServiceImplementation(config));
    }
}
