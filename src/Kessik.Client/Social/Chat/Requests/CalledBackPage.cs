namespace Kessik.Client.Social.Chat;

/// <summary>
/// A page of history asked through a member that calls back, waited for a frame at a time inside a routine: the page goes on
/// to <c>onPage</c> once it has come; a refusal goes to <c>onFail</c> as it comes, and the routine ends.
/// </summary>
public static class CalledBackPage
{
    public static IEnumerable<Yield> Wait<TPage>(Action<Action<TPage>, Action<string>> ask, Action<TPage> onPage, Action<string> onFail)
        where TPage : class
    {
        TPage? page = null;
        var failed = false;
        ask(answer => page = answer, error =>
        {
            failed = true;
            onFail(error);
        });
        while (page is null && !failed)
            yield return Yield.Frame;
        if (page is not null)
            onPage(page);
    }
}
