using Kessik.Client.Social.Clans.Manage;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>A tab of the tag popup, which may also be shown disabled or not at all.</summary>
public sealed class ClanTagTabPresentation(string title, Node content, bool isTabActive = false)
    : ManageClanTabPresentation(title, content, isTabActive)
{
    private bool deactivated;

    /// <summary>Shown, but greyed and not to be pressed, whatever opens or closes it later; its page stays closed.</summary>
    public void DeactivateTab()
    {
        deactivated = true;
        OnTabChanged();
    }

    public void HideTab() => Node.Active = false;

    protected override void OnTabChanged()
    {
        if (!deactivated)
            return;
        (TagTabImage.Color, text.Color) = (Shades.Disabled.Bottom, Shades.Disabled.Lettering);
        button.Interactable = false;
    }
}
