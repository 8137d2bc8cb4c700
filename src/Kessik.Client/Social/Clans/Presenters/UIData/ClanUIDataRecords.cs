/*
 * Wraps each help text in a type of its own, so that the compiler keeps, say, a submit text out of
 * the extend container, although the classes have the same shape.
 */
namespace Kessik.Client.Social.Clans.Presenters;

public sealed class SubmitTagUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class ExtendTagUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class ReleasedTagUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class CancelTagUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class RequestClanUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class ClanTagStateUIData(string infoText)
{
    public string InfoText = infoText;
}
