using Kessik.Client.Ui.Widgets;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The switch with which a player hides their clan's tag from others.</summary>
public sealed class ProfileTagToggleButtonPresenter(Node tagDisplay) : Component
{
    private readonly ToggleButton tagHiddenToggleButton = new("نمایش تگ اتحاد", Glyph.Tag);

    /// <summary>Also when the tag is propagated again, as after a refused change: the switch then goes back.</summary>
    public void SetupProfileTagToggleButton(bool isTagHidden)
    {
        ChangeTagVisibility(!isTagHidden);
        tagHiddenToggleButton.Setup(!isTagHidden, true, isShown =>
        {
            ServiceLocator.Find<TagAppearanceChangerService>().ChangeAppearanceStatus(!isShown);
            ChangeTagVisibility(isShown);
        });
        tagHiddenToggleButton.ShowState(!isTagHidden);
    }

    public void ChangeTagVisibility(bool isTagShown) => tagDisplay.Active = isTagShown;

    protected override Node Layout() => tagHiddenToggleButton.Node;
}
