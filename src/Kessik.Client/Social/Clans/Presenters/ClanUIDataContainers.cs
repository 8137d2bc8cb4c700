/*
 * Keeps the help texts of the clan screens, in pairs of a data class and a container that holds
 * its latest instance. A container starts empty; Initialize swaps in a data object and GetUIData
 * returns that same reference, so a reader has to ask again after a later Initialize to see the
 * new text. The pairs have the same shape but types of their own, because the registry finds a
 * container by its class.
 */
namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>A help text of a clan screen, which the server's clan configuration gives.</summary>
public interface ClanUIDataContainer;

/// <summary>
/// The untyped base lets containers of different data share one registry list; this typed layer
/// adds access to the data.
/// </summary>
public interface ClanUIDataContainer<TUIData> : ClanUIDataContainer where TUIData : class
{
    /// <summary>Replaces what was held.</summary>
    void Initialize(TUIData uiData);

    /// <summary>None until the configuration arrived.</summary>
    TUIData? GetUIData();
}

public sealed class SubmitTagUIData(string infoText)
{
    /// <summary>
    /// A writable field on a shared object: a change made here shows to whoever holds the same
    /// instance.
    /// </summary>
    public string InfoText = infoText;
}

public sealed class SubmitTagUIDataContainer : ClanUIDataContainer<SubmitTagUIData>
{
    private SubmitTagUIData? submitTagUIData;

    public void Initialize(SubmitTagUIData uiData) => submitTagUIData = uiData;

    public SubmitTagUIData? GetUIData() => submitTagUIData;
}

public sealed class ExtendTagUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class ExtendTagUIDataContainer : ClanUIDataContainer<ExtendTagUIData>
{
    private ExtendTagUIData? extendTagUIData;

    public void Initialize(ExtendTagUIData uiData) => extendTagUIData = uiData;

    public ExtendTagUIData? GetUIData() => extendTagUIData;
}

public sealed class ReleasedTagUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class ReleasedTagUIDataContainer : ClanUIDataContainer<ReleasedTagUIData>
{
    private ReleasedTagUIData? releasedTagUIData;

    public void Initialize(ReleasedTagUIData uiData) => releasedTagUIData = uiData;

    public ReleasedTagUIData? GetUIData() => releasedTagUIData;
}

public sealed class CancelTagUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class CancelTagUIDataContainer : ClanUIDataContainer<CancelTagUIData>
{
    private CancelTagUIData? cancelTagUIData;

    public void Initialize(CancelTagUIData uiData) => cancelTagUIData = uiData;

    public CancelTagUIData? GetUIData() => cancelTagUIData;
}

public sealed class RequestClanUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class RequestClanUIDataContainer : ClanUIDataContainer<RequestClanUIData>
{
    private RequestClanUIData? requestClanUIData;

    /// <summary>
    /// Keeps the reference and tells nobody, so a screen already showing the old text has to read
    /// it again.
    /// </summary>
    public void Initialize(RequestClanUIData uiData) => requestClanUIData = uiData;

    public RequestClanUIData? GetUIData() => requestClanUIData;
}

public sealed class ClanTagStateUIData(string infoText)
{
    public string InfoText = infoText;
}

public sealed class ClanTagStateUIDataContainer : ClanUIDataContainer<ClanTagStateUIData>
{
    private ClanTagStateUIData? clanTagStateUIData;

    public void Initialize(ClanTagStateUIData uiData) => clanTagStateUIData = uiData;

    public ClanTagStateUIData? GetUIData() => clanTagStateUIData;
}
