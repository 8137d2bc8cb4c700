namespace Kessik.Client.Ui.Views;

/// <summary>Marks a view's configuration. Presenters ask for one by an interface derived from this.</summary>
public interface ViewConfig;

public interface EmotePopupViewConfig : ViewConfig;

public interface GameMasterEmotePopupViewConfig : ViewConfig;

/// <summary>Names the template that a view is built from.</summary>
public class UnityViewConfig : ViewConfig
{
    public required Template ViewPrefab { get; init; }
}

/// <summary>With a mirrored template, for the seats on the other side of the table.</summary>
public class FlippedPrefabUnityViewConfig : UnityViewConfig
{
    public required Template FlippedViewPrefab { get; init; }
}

/// <summary>With a template for each side of the table; the plain one serves the top.</summary>
public class FourDirectionPrefabUnityViewConfig : UnityViewConfig
{
    public required Template DownSidePrefab { get; init; }
    public required Template LeftSidePrefab { get; init; }
    public required Template RightSidePrefab { get; init; }
}

/// <summary>With a template for each part of the table that a seat can be in; the plain one serves the upper right.</summary>
public class EmotePopupConfig : UnityViewConfig
{
    public required Template UpCenterPrefab { get; init; }
    public required Template DownCenterPrefab { get; init; }
    public required Template LowerRightPrefab { get; init; }
    public required Template UpperLeftPrefab { get; init; }
    public required Template LowerLeftPrefab { get; init; }
}

public sealed class EmotePopupUnityViewConfig : EmotePopupConfig, EmotePopupViewConfig;

public sealed class GameMasterEmotePopupUnityViewConfig : EmotePopupConfig, GameMasterEmotePopupViewConfig;
