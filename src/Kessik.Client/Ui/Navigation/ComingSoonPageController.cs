/*
 * Fills the slot of a page for which the holder was given no controller, showing that page's icon
 * and title above a coming-soon note. It has nothing to load or finish, so both switching
 * callbacks run at once, inside the call that passes them. Back, by key or by button, leads home
 * through the event bus.
 */
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ui.Navigation;

/// <summary>Stands in the place of a page whose feature is not there.</summary>
public sealed class ComingSoonPageController(GamePages page) : SinglePageController
{
    public override void PrepareState(Action PrepareDoneCallback)
    {
        // The base ignores the back key while this is false, so it is set before the callback lets
        // the slide begin.
        isFocused = true;
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    /// <summary>
    /// NavigationController answers the event by opening HOME, if that page is active.
    /// </summary>
    public override void OnBackButtonPressed() => ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), this);

    protected override Node Layout() => new Column(Gap.Medium)
    {
        new Stack
        {
            new Glow(760),
            new Picture(Scenery.Arch).Tall(560),
            new Icon(page.Icon, Extent.Huge, Tone.Primary).With(icon => icon.AnchoredPosition = new(0, -96)),
            new Ribbon(new(page.Title)).At(Anchor.Bottom, Anchor.Center).Floating(),
        },
        new Spacer(Gap.Large),
        new Headline(Text("coming_soon")),
        new Paragraph(Text("coming_soon_note"), Tone.Quiet).Wide(760),

        // Only where there is no bar to leave by.
        new GameButton(Tone.Secondary, Text("back_home"), OnBackButtonPressed, ButtonSize.Large) { Active = page.IsMatchMaking },
    }.Aligned(vertical: Align.Center).Padded(new Insets(TopBar.UsualHeight, 0, NavigationController.BarHeight, 0)).Fill();

    private static string Text(string key) => StringTables.Get(GamePagesExtensions.Texts, key);
}
