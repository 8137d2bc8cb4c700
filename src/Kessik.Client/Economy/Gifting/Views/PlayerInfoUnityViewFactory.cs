/*
 * Makes a new, still unfilled player-info view and attaches its node to the parent.
 */
namespace Kessik.Client.Economy.Gifting.Views;

public sealed class PlayerInfoUnityViewFactory : PlayerInfoViewFactory
{
    public PlayerInfoView CreateView(Node parent)
    {
        var view = new PlayerInfoView();
        parent.Add(view.Node);
        return view;
    }
}
