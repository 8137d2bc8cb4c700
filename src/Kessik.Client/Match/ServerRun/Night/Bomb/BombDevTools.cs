namespace Kessik.Client.Match.ServerRun.Night.Bomb;

/// <summary>
/// A developer's stand-in for the table being told a bomb's code: no message of the game server carries it, so the tool hands
/// the code to the announcement's presenter itself. Without a presenter of its own it takes the one the match built.
/// </summary>
public sealed class AnnounceBomberSelectPasswordDevTool : Component
{
    public AnnounceBomberSelectPasswordPresenter? presenter { get; set; }

    public void AnnounceSelectedBoombPassword(int selectedPassword)
    {
        var shown = presenter ?? Stage.Root.FindAll<AnnounceBoomberSelectPasswordInitializer>(includeInactive: true)
            .Select(initializer => initializer.GetPresenter()).FirstOrDefault(found => found is not null);
        if (shown is null)
        {
            Log.Warning($"[{nameof(AnnounceBomberSelectPasswordDevTool)}] The match has no presenter of a bomb's code to announce {selectedPassword} with.");
            return;
        }
        shown.Present(new AnnounceChosenBombPasswordResponseModel { ChosenPassword = selectedPassword });
    }
}

/// <summary>
/// A developer's stand-in for the bomb's end, defused or gone off: the defusing result's presenter is not registered for any
/// message, so only this tool reaches it. Without a presenter of its own it takes the one the match built.
/// </summary>
public sealed class BomberDefusingResultDevTool : Component
{
    public BomberDefusingResultPresenter? presenter { get; set; }

    public void ShowBomberDefusingResult(bool result)
    {
        var shown = presenter ?? Stage.Root.FindAll<BomberDefusingResultInitializer>(includeInactive: true)
            .Select(initializer => initializer.GetBomberDefusingResultPresenter()).FirstOrDefault(found => found is not null);
        if (shown is null)
        {
            Log.Warning($"[{nameof(BomberDefusingResultDevTool)}] The match has no presenter of the bomb's end to show it with.");
            return;
        }
        shown.Present(new BomberDefuseResultResponseModel { result = result });
    }
}
