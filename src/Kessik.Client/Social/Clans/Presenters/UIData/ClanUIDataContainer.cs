namespace Kessik.Client.Social.Clans.Presenters;

/// <summary>A help text of a clan screen, which the server's clan configuration gives.</summary>
public interface ClanUIDataContainer;

public interface ClanUIDataContainer<TUIData> : ClanUIDataContainer where TUIData : class
{
    /// <summary>Replaces what was held.</summary>
    void Initialize(TUIData uiData);

    /// <summary>None until the configuration arrived.</summary>
    TUIData? GetUIData();
}
