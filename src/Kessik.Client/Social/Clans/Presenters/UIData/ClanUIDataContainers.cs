/*
 * Holds the help texts of the clan screens, one container class for each kind of text. Code that
 * has the configuration calls Initialize, and a screen later reads the text with GetUIData. The
 * separate classes matter because ClanUIDataContainerServiceImplementation tells its entries apart
 * by type alone.
 */
namespace Kessik.Client.Social.Clans.Presenters;

public sealed class SubmitTagUIDataContainer : ClanUIDataContainer<SubmitTagUIData>
{
    /// <summary>
    /// Null before Initialize, so a screen opened earlier must manage without the text.
    /// </summary>
    private SubmitTagUIData? _submitTagUIData;

    public void Initialize(SubmitTagUIData uiData) => _submitTagUIData = uiData;

    /// <summary>
    /// Gives out the held object itself, not a copy, so a change to its InfoText shows for everyone
    /// who reads it. After another Initialize, callers that kept the old object still have the old
    /// text.
    /// </summary>
    public SubmitTagUIData? GetUIData() => _submitTagUIData;
}

public sealed class ExtendTagUIDataContainer : ClanUIDataContainer<ExtendTagUIData>
{
    private ExtendTagUIData? _extendTagUIData;

    public void Initialize(ExtendTagUIData uiData) => _extendTagUIData = uiData;

    public ExtendTagUIData? GetUIData() => _extendTagUIData;
}

public sealed class ReleasedTagUIDataContainer : ClanUIDataContainer<ReleasedTagUIData>
{
    private ReleasedTagUIData? _releasedTagUIData;

    public void Initialize(ReleasedTagUIData uiData) => _releasedTagUIData = uiData;

    public ReleasedTagUIData? GetUIData() => _releasedTagUIData;
}

public sealed class CancelTagUIDataContainer : ClanUIDataContainer<CancelTagUIData>
{
    private CancelTagUIData? _cancelTagUIData;

    public void Initialize(CancelTagUIData uiData) => _cancelTagUIData = uiData;

    public CancelTagUIData? GetUIData() => _cancelTagUIData;
}

public sealed class RequestClanUIDataContainer : ClanUIDataContainer<RequestClanUIData>
{
    private RequestClanUIData? _requestClanUIData;

    public void Initialize(RequestClanUIData uiData) => _requestClanUIData = uiData;

    public RequestClanUIData? GetUIData() => _requestClanUIData;
}

public sealed class ClanTagStateUIDataContainer : ClanUIDataContainer<ClanTagStateUIData>
{
    private ClanTagStateUIData? _clanTagStateUIData;

    public void Initialize(ClanTagStateUIData uiData) => _clanTagStateUIData = uiData;

    public ClanTagStateUIData? GetUIData() => _clanTagStateUIData;
}
