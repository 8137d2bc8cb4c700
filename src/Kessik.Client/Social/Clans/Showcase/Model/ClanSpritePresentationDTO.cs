/*
 * Hands a clan picture over as a presentation DTO; the sprite may be null.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

public sealed class ClanSpritePresentationDTO(Sprite? sprite) : ClanPresentationDTO<Sprite?>
{
    private readonly Sprite? _sprite = sprite;

    public Sprite? GetData() => _sprite;
}
