using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

/// <summary>Puts a scroll view at one of its ends whenever it is shown.</summary>
/// <param name="position">0 is the top or the right, and 1 the bottom or the left.</param>
public abstract class ScrollResetter(ScrollView scrollRect, float position) : Component
{
    protected override void OnEnable() => StartRoutine(Reset());

    // Twice, since content that is laid out in the frames after showing would leave the view elsewhere.
    protected IEnumerable<Yield> Reset()
    {
        for (var round = 0; round < 2; round++)
        {
            yield return Yield.EndOfFrame;
            yield return Yield.EndOfFrame;
            scrollRect.NormalizedPosition = position;
        }
    }
}

/// <summary>To the top.</summary>
public sealed class ScrollbarResetPositionHandler(ScrollView scrollRect) : ScrollResetter(scrollRect, 0)
{
    public void ResetScrollPosition() => StartRoutine(Reset());
}

/// <summary>To the bottom.</summary>
public sealed class ScrollbarResetPositionVerticallyHandler(ScrollView scrollRect) : ScrollResetter(scrollRect, 1);

/// <summary>To the left end.</summary>
public sealed class ScrollbarResetPositionHorizentallyHandler(ScrollView scrollRect) : ScrollResetter(scrollRect, 1);
