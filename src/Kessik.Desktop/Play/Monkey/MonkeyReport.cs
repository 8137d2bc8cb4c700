namespace Kessik.Desktop.Play.Monkey;

/// <param name="Faults">What the backend did wrong, kind by kind.</param>
/// <param name="Screens">The scenes, pages and popups reached, by name.</param>
internal sealed record MonkeyReport(int Actions, int Errors, int Stuck, int ScreensSeen, string Faults, IReadOnlyList<string> Screens)
{
    public bool IsClean => Errors == 0 && Stuck == 0;

    public string ToJson() => $$"""{"actions":{{Actions}},"errors":{{Errors}},"stuck":{{Stuck}},"screens_seen":{{ScreensSeen}}}""";
}
