using Features.LayerOne.Sound;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Ui.Presentation;

/// <summary>Small presentation rules that the match and the meta screens share.</summary>
public static partial class PresenterUtility
{
    public static readonly Color green = new(0.05f, 0.65f, 0.04f);
    public static readonly Color blue = new(0.357f, 0.72f, 0.68f);
    public static readonly Color yellow = new(0.9f, 0.73f, 0.015f);
    public static readonly Color orange = new(1, 0.486f, 0.027f);
    public static readonly Color red = new(0.937f, 0.02f, 0.023f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color darkGold = new(0.965f, 0.745f, 0);

    /// <summary>A timer's colours, by <see cref="GetColor"/>.</summary>
    public static readonly IReadOnlyList<Color> colorSequence = [green, yellow, orange, red];

    // Pivots of what lies in front of a seat, by the seat's side.
    public static readonly IReadOnlyList<Vector2> TableTransformsPivots =
        [new(-0.165f, 0.45f), new(1.145f, 0.45f), new(0.5f, 0.93f), new(0.5f, -0.55f)];

    public static readonly IReadOnlyList<Vector2> TableCardsTransformsPivots =
        [new(-0.4f, 0.45f), new(1.35f, 0.45f), new(0.5f, 1.2f), new(0.5f, -0.4f)];

    public static readonly IReadOnlyList<Vector2> TableBombTransformsPivots =
        [new(-0.6f, 0.45f), new(1.35f, 0.45f), new(0.5f, 1.2f), new(0.5f, -0.4f)];

    /// <summary>A timer's band, from 0 (plenty left) to 3, for the share of its time that remains.</summary>
    public static int GetColor(float remainPercent) => remainPercent switch
    {
        > 0.7f => 0,
        > 0.4f => 1,
        > 0.1f => 2,
        _ => 3,
    };

    /// <summary>The name on the role's card; empty for a role that has none.</summary>
    public static string TranslateRoleToPersian(RoleList role) => MatchCards.NameOf(role);

    public static bool IsRizov(RoleList role) => RoleSides.IsDealtRizov(role);

    public static SoundType GetRoleWakeupType(RoleList roleType) => RoleSounds.GetRoleWakeupType(roleType);

    public static string ConvertToPersianNumber(string number) => Persian.Digits(number);

    public static string GetPersianTime(long remainTime) =>
        ConvertToPersianNumber(Utility.GetTimeInStringFormatMinuteAndSeconds(remainTime));

    /// <summary>The reactions "0" and "1" are the two thumbs.</summary>
    public static bool IsSticker(string react) => !"01".Contains(react, StringComparison.Ordinal);

    /// <summary>The side's pivot, pushed further out from the seat along that side's axis.</summary>
    public static Vector2 GetPlayerFrontPivot(Side side, float increaseRange, IReadOnlyList<Vector2> vec) =>
        vec[(int)side] * side switch
        {
            Side.Left or Side.Right => new(increaseRange, 1),
            Side.Up or Side.Down => new(1, increaseRange),
            _ => Vector2.One,
        };
}
