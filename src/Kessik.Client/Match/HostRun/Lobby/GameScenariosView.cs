using Kessik.Engine.Input;

namespace Kessik.Client.Match.HostRun.Lobby;

/// <summary>What the strip of scenarios steps through: the friendly match's settings.</summary>
public interface IScenarioStepper
{
    bool isChangingScenario { get; }

    void OnClickLeftScenarioButton();

    void OnClickRightScenarioButton();
}

/// <summary>Turns a swipe on its node, or a tap on one of the outer thirds, into a step to the next scenario.</summary>
public sealed class GameScenariosView(IScenarioStepper PopupFriendlyMatchSetting) : Component, IDragHandler, IClickHandler
{
    /// <summary>In pixels.</summary>
    private const float ShortestSwipe = 10;

    public bool OnDragBegin(PointerEvent pointer) => true;

    public void OnDragEnd(PointerEvent pointer) =>
        Step((pointer.PressPosition.X - pointer.Position.X) * Stage.PixelsPerUnit, ShortestSwipe);

    public void OnPointerClick(PointerEvent pointer) => Step(Node.ToLocal(pointer.Position).X, Node.Width / 6);

    private void Step(float towardsRight, float threshold)
    {
        if (PopupFriendlyMatchSetting.isChangingScenario)
            return;

        if (towardsRight < -threshold)
            PopupFriendlyMatchSetting.OnClickLeftScenarioButton();
        else if (towardsRight > threshold)
            PopupFriendlyMatchSetting.OnClickRightScenarioButton();
    }
}
