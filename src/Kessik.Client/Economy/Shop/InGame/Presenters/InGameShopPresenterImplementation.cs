/*
 * Looks both texts up by key at each call, so every opening of the popup writes them afresh from
 * the text provider.
 */
namespace Kessik.Client.Economy.Shop.InGame;

public sealed class InGameShopPresenterImplementation(TextProvider textProvider) : InGameShopPresenter
{
    public const string TitleKey = "in_game_shop_popup_title_text", DescriptionKey = "in_game_shop_popup_description_text";

    public void Present(InGameShopPopupView view)
    {
        view.SetHeaderTitleText(textProvider.GetText(TitleKey));
        view.SetDescriptionText(textProvider.GetText(DescriptionKey));
    }
}
