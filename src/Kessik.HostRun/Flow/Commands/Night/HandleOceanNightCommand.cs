using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Wakes the Ocean's team. Only its newest member is told what has happened.</summary>
public sealed class HandleOceanNightCommand(GameModel gameModel, HandleOceanNightCommandData data)
    : TableCommand<HandleOceanNightCommandData>(gameModel, data)
{
    public HandleOceanNightCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> oceanList, List<int> awakenedList)
        : this(gameModel, new() { oceanList = oceanList, awakenedList = awakenedList }) => Sign(commandNumber, dayNumber);

    public override string Name() => "HandleOceanNightCommand";

    /// <summary>In a match without an Ocean, the list begins with nobody.</summary>
    public override bool FitsTable() => data.oceanList.TrueForAll(IsSeatOrNobody);

    protected override void Play()
    {
        Table.SetNightStateType(NightStateType.IntroOceanNight);
        SetPhase(GameStates.NightActions);
        Table.oceanList = [.. data.oceanList];
        var isNewToMe = !data.awakenedList.Contains(Table.myId);
        CommonPort.HandleOceanNight(Table.myId, data.oceanList, Table.AmIInGame(), isNewToMe, null, Finish, time: 1);
    }
}
