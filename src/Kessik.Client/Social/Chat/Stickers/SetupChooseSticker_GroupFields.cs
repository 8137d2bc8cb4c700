/*
 * Carries the sticker grid, its item templates and the links to the popup and the component into
 * SetupChooseSticker_GroupService.
 */
using Kessik.Client.Content.Stickers;

namespace Kessik.Client.Social.Chat;

public sealed class SetupChooseSticker_GroupFields
{
    public Grid Content { get; } = new(new(StickerItemPresenter.Side, StickerItemPresenter.Side), Gap.Small, 4);
    /// <summary>
    /// Used for stickers of any type but Spine, which take stickerSkeleton.
    /// </summary>
    public Template<StickerSpriteItemPresenter> stickerSprite { get; init; } = Template.Of<StickerSpriteItemPresenter>();
    public Template<StickerSpineItemPresenter> stickerSkeleton { get; init; } = Template.Of<StickerSpineItemPresenter>();
    public Popup_ChoseSticker? Popup_ChoseSticker { get; set; }
    /// <summary>
    /// Awaited for one sticker after another, which keeps the grid in list order; a result that is
    /// no StickerItemPresenter is passed over.
    /// </summary>
    public Func<Template, Node, Task<SceneObject?>>? Instantiate { get; set; }

    /// <summary>Not used.</summary>
    public TextField? InputField { get; set; }
}
