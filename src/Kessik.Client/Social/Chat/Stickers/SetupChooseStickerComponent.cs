/*
 * Hosts the sticker grid inside a scroll view and starts the service that fills it. Start gathers
 * what the service needs in setupChooseSticker_GroupFields, then calls Execute once. The service
 * reads the grid, the templates, the popup and the instantiating function from fields of that
 * type.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

/// <summary>Builds the chooser's stickers once, as it starts.</summary>
public sealed class SetupChooseStickerComponent
    : ComponentAbstract<Identifiers.SetupChooseSticker, SetupChooseStickerComponent, Empty, SetupChooseStickerFields>
{
    public SetupChooseStickerComponent()
    {
        // The identifier also picks the per-identifier step: "SetAction" with Group leads to
        // SetActionGroup.
        identifier = Identifiers.SetupChooseSticker.Group;
        baseFields = new SetupChooseStickerFields();
    }

    public SetupChooseSticker_GroupFields setupChooseSticker_GroupFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>
    /// Execute comes last because the service uses what the first two steps set. Without the popup
    /// a sent sticker would not close the chooser, and without Instantiate the service makes items
    /// straight from their templates.
    /// </summary>
    protected override void Start()
    {
        setupChooseSticker_GroupFields.Popup_ChoseSticker = Node.FindAbove<Popup_ChoseSticker>();
        Run("SetAction");
        Execute(new Empty());
    }

    /// <summary>
    /// The width is unbounded and the height stops at 760, beyond which the grid scrolls.
    /// </summary>
    protected override Node Layout() =>
        new ScrollView { setupChooseSticker_GroupFields.Content }.With(scroll => scroll.MaxSize = new(float.PositiveInfinity, 760));

    // Called by name when the component runs its per-identifier step.
    private void SetActionGroup() => setupChooseSticker_GroupFields.Instantiate = ComponentInstantiate<SceneObject>;
}
