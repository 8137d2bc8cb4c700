namespace Kessik.Client.Ui.Popups;

/// <summary>What the popup manager and its pages have in common.</summary>
public class PrimitiveGameManager : Component
{
    /// <summary>The game's popup manager. It is null only before the boot object has woken and after it has gone.</summary>
    public static AbstractGameSpecificPopupAndStateManager PopupAndStateManagerInstance =>
        (GeneralPurposePopupAndStateManager.Instance as AbstractGameSpecificPopupAndStateManager)!;

    /// <summary>The node's own switch, whatever its parents are.</summary>
    public virtual bool Visible
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public Node RectTransform => Node;

    public Node? ParentRectTransform => Node.Parent;

    public void DestroyGameObject(float delay = 0) => Node.Destroy(delay);

    public void DestroyScript(float delay) => Detach(delay);

    public void DelayCall(float seconds, Action callback) => After(seconds, callback);
}
