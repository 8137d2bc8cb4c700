using Kessik.Core.Services;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public sealed record FindButtonMatchData(
    [property: JsonProperty("button_image_url")] string? ButtonImageUrl,
    [property: JsonProperty("description")] string? Description);

public sealed record FindButtonMatchModel(string? ButtonImageUrl, string? Description);

public static class FindMatchButtonDataAdapter
{
    public static FindButtonMatchModel ToFindButtonMatchModel(FindButtonMatchData data) =>
        new(data.ButtonImageUrl, data.Description);
}

/// <summary>Holds the server's look for the find-match button, if it has sent one.</summary>
public interface MatchmakerCallerService : Service
{
    void SetFindMatchButtonConfig(FindButtonMatchModel? findButtonMatchModel);

    FindButtonMatchModel? GetFindButtonMatchModel();
}

public sealed class MatchmakerCallerServiceImplementation : MatchmakerCallerService
{
    private FindButtonMatchModel? findButtonMatchModel;

    public void SetFindMatchButtonConfig(FindButtonMatchModel? findButtonMatchModel) =>
        this.findButtonMatchModel = findButtonMatchModel;

    public FindButtonMatchModel? GetFindButtonMatchModel() => findButtonMatchModel;
}

public sealed class MatchmakerCallerServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new MatchmakerCallerServiceImplementation());
}
