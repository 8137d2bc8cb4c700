/*
 * Wraps what a view draws, be it a sprite, a text or a clan tag's data, behind one untyped
 * interface so that views can all be set up alike. A typed view casts to the generic interface of
 * its kind, so a mismatched wrapper throws InvalidCastException.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Player.Users.Presenters;

public interface UserPresentationDTO;

public interface UserPresentationDTO<out T> : UserPresentationDTO
{
    T GetData();
}

public interface TagPresentationData
{
    string? GetTagText();

    Sprite? GetSprite();
}

public sealed class UserSpritePresentationDTO(Sprite? sprite) : UserPresentationDTO<Sprite?>
{
    public Sprite? GetData() => sprite;
}

public sealed class UserTextPresentationDTO(string? text) : UserPresentationDTO<string>
{
    public string GetData() => text ?? "";
}

public sealed class UserTagPresentationDTO(TagPresentationData tagPresentationData) : UserPresentationDTO<TagPresentationData>
{
    public TagPresentationData GetData() => tagPresentationData;
}

public sealed class TagPresentationDataImplementation(string? tag, Sprite? sprite) : TagPresentationData
{
    public string? GetTagText() => tag;

    public Sprite? GetSprite() => sprite;
}
