namespace Kessik.Client.Ui.Popups;

// States are full-screen pages. One is current, and going back builds the one before it anew.
public partial class GeneralPurposePopupAndStateManager
{
    private readonly Stack<Template> stateStack = [];
    private Page? currentState;

    public Page? CurrentState => currentState.IfAlive();

    public T OpenState<T>() where T : Page, new()
    {
        DestroyCurrentState();
        stateStack.Push(Template.Of<T>());
        var state = ShowLatestState();
        OnOpenState?.Invoke(state);
        return (T)state;
    }

    /// <summary>Goes back to the previous state, if there is one.</summary>
    public Page? CloseState()
    {
        if (stateStack.Count < 2)
            return CurrentState;
        CloseStateWithoutOpeningOther();
        return ShowLatestState();
    }

    public void CloseStateWithoutOpeningOther()
    {
        if (stateStack.TryPop(out _))
            DestroyCurrentState();
    }

    private void DestroyCurrentState() => CurrentState?.DestroyGameObject(CurrentState.PreClose());

    private Page ShowLatestState()
    {
        currentState = (Page)stateStack.Peek().InstantiateUntyped();
        AttachState(currentState, SortingLayer.Default.At());
        return currentState;
    }
}
