/*
 * Keeps the settings and identity of one match in memory. Values are stored unchecked, and the
 * final score lives inside the configuration's data.
 */
using Kessik.HostRun.Content;

namespace Kessik.HostRun.Rules;

/// <summary>The configuration and identity of one match.</summary>
public sealed class GameInformationController
{
    private int modeType;
    /// <summary>
    /// Null until SetMatchId is called.
    /// </summary>
    private string? matchId;

    /// <summary>The game's own content, until the match service hands in another configuration.</summary>
    public GameConfig gameConfig { get; private set; } = new();

    public int MatchIndex { get; private set; }

    public GameConfig GetGameConfig() => gameConfig;

    /// <summary>
    /// Replaces the whole configuration, including data and a final score set earlier, so call it
    /// before those setters.
    /// </summary>
    public void SetGameConfig(GameConfig config) => gameConfig = config;

    public void SetGameConfigData(GameConfigData data) => gameConfig.gameConfigData = data;

    public int GetFinalScore() => gameConfig.gameConfigData.finalScore;

    /// <summary>
    /// Writes into the current data object; a later SetGameConfigData replaces it.
    /// </summary>
    public void SetFinalScore(int score) => gameConfig.gameConfigData.finalScore = score;

    public int GetModeType() => modeType;

    public void SetModeType(int mode) => modeType = mode;

    public string? GetMatchId() => matchId;

    public void SetMatchId(string id) => matchId = id;

    public void SetMatchIndex(int index) => MatchIndex = index;
}
