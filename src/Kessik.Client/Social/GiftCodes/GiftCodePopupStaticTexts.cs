/*
 * Refusal messages that Popup_GiftCode shows under its code field.
 */
namespace Kessik.Client.Social.GiftCodes;

public static class GiftCodePopupStaticTexts
{
    public const string CodeHasBeenUsedBefore = "از کد قبلا استفاده شده است.";
    public const string CodeIsInvalid = "کد نامعتبر است.";
}
