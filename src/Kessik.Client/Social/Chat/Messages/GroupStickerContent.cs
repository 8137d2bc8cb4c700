using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Services;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The sticker of a group line, a picture or one that moves. A line that names no sticker known here shows its text instead.
/// </summary>
public sealed class GroupStickerContent : Component
{
    public const float Side = 220;

    private readonly Node holder = new Node().Sized(Side);

    public Image stickerSprite { get; } = new(mode: ImageMode.Fit);

    public RigView stickerSkeleton { get; private set; } = new(null);

    /// <summary>What a line shows when it names no sticker known here.</summary>
    public Paragraph fallback { get; } = new();

    /// <summary>The sticker shown; none before <see cref="Show"/>, or when the line named no known sticker.</summary>
    public StickerAsset? Shown { get; private set; }

    /// <returns>Whether a sticker is shown.</returns>
    public bool Show(string? reactId, string? text = null)
    {
        var container = ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer ?? new InventoryStickerContainer();
        Shown = string.IsNullOrEmpty(reactId) ? null : container.GetSticker(reactId);
        holder.Active = Shown is not null;
        fallback.Active = Shown is null;
        if (Shown is not { } sticker)
        {
            fallback.Text = text ?? "";
            Node.Active = true;
            return false;
        }

        var picked = GetTemplate(sticker.GetSuitableType());
        if (picked == stickerSprite)
            stickerSprite.Sprite = (sticker as SpriteAsset)?.Sprite;
        else
        {
            var spine = sticker as SpineAsset;
            stickerSkeleton.DestroyNow();
            stickerSkeleton = new RigView(spine?.SkeletonDataAsset).Fill();
            holder.Add(stickerSkeleton);
            if (spine?.StartingAnimation is { } clip)
                stickerSkeleton.Play(clip, loop: true);
        }

        picked.Active = true;
        Node.Active = true;
        return true;
    }

    /// <summary>Hides both and gives the one for a kind of sticker.</summary>
    public Node GetTemplate(StickerType type)
    {
        stickerSprite.Active = stickerSkeleton.Active = false;
        return type == StickerType.Spine ? stickerSkeleton : stickerSprite;
    }

    protected override Node Layout() => new Stack { holder.Holding(stickerSprite.Fill(), stickerSkeleton.Fill()), fallback.AtStart() };
}
