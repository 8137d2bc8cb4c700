using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>A tag length on offer: how many letters, and what a tag of that length costs.</summary>
public interface SubmitTagButtonPresentationDTO
{
    int GetCharacterLimit();

    int GetPrice();

    Sprite? GetCurrencyIcon();
}
