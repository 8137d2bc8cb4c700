/*
 * Holds the stages of a join and the lines logged in each, for later serialization. The controller
 * keeps a list of stages and a pointer to the current one: Add(State) fills the list, Enter moves
 * the pointer and stamps the times, and the other Add appends a line to the current stage. Stages
 * must therefore be added before they can be entered, and one must be entered before lines are
 * kept. Snapshot copies everything out under the same lock that guards the changes.
 */
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

public sealed partial class FlowLogger
{
    /// <summary>One stage of a join, with the lines written while it was current.</summary>
    public class State
    {
        /// <summary>
        /// GetType gives the runtime type, so a GamePlay instance is named "GamePlay" without
        /// passing a name, while a plain State becomes "Unknown". Renaming a derived class changes
        /// the name in the posted record.
        /// </summary>
        public State() => stateName = GetType().Name == nameof(State) ? "Unknown" : GetType().Name;

        public string stateName { get; }

        /// <summary>
        /// Starts as the time of construction and is overwritten by Enter, so for a stage never
        /// entered it says only when the object was built.
        /// </summary>
        public DateTime creationTime { get; set; } = Clock.UtcNow;

        /// <summary>
        /// Stays at the default DateTime until Enter moves on from this stage.
        /// </summary>
        public DateTime exitDateTime { get; set; }

        /// <summary>
        /// A list of pairs, not a dictionary, because the same step may be logged repeatedly and
        /// the order of the lines matters.
        /// </summary>
        public List<KeyValuePair<string, string>> stepParams { get; } = [];
    }

    public sealed class Initializer : State;

    public sealed class BeforeRequestJoinMatch : State;

    public sealed class RequestJoinMatch : State;

    public sealed class MatchMaking : State;

    public sealed class MatchMade : State;

    public sealed class GamePlay : State;

    public sealed class Finished : State;

    public sealed class Done : State;

    /// <summary>The record's states, under one lock.</summary>
    public sealed class StateController
    {
        private readonly List<State> _states = [];
        private readonly Lock _lock = new();
        private State? _currentState;

        public State? Current
        {
            get
            {
                lock (_lock)
                    return _currentState;
            }
        }

        public void Add(State? state)
        {
            lock (_lock)
            {
                if (state is null)
                {
                    Lines.LogWarning("[FlowLogger] Attempted to create null state");
                    return;
                }
                _states.Add(state);
                Lines.Log("[FlowLogger] Created state: " + state.stateName);
            }
        }

        /// <summary>
        /// Drops the line when step or data is null or empty, or when no stage is current. The
        /// entry callback is called only after those checks, and inside the lock, so it should be
        /// quick; if it throws, the error is logged and no line is added.
        /// </summary>
        public void Add(string step, string data, Func<string, string, string> entry)
        {
            lock (_lock)
            {
                try
                {
                    if (string.IsNullOrEmpty(step) || string.IsNullOrEmpty(data))
                        return;
                    if (_currentState is null)
                    {
                        Lines.LogWarning("[FlowLogger] Cannot add log - no current state");
                        return;
                    }
                    _currentState.stepParams.Add(new(step, entry(step, data)));
                    Lines.Log("[FlowLogger] Added log to " + _currentState.stateName + "\nStep: " + step);
                }
                catch (Exception error)
                {
                    Lines.LogError("[FlowLogger] Error adding log: " + error.Message);
                }
            }
        }

        /// <summary>
        /// Leaves the current stage and enters the first added one that is a T. When none matches,
        /// the current stage stays current and a warning is logged. Entering a stage a second time
        /// renews its creationTime but keeps its lines.
        /// </summary>
        public void Enter<T>() where T : State
        {
            lock (_lock)
            {
                try
                {
                    // Read once, so the exit time of the old stage equals the entry time of the
                    // new one and no gap appears between them.
                    var now = Clock.UtcNow;
                    if (_currentState is not null)
                    {
                        _currentState.exitDateTime = now;
                        Lines.Log("[FlowLogger] Exiting state: " + _currentState.stateName);
                    }
                    if (_states.OfType<T>().FirstOrDefault() is { } next)
                    {
                        _currentState = next;
                        next.creationTime = now;
                        Lines.Log("[FlowLogger] Changed state to: " + next.stateName);
                    }
                    else
                    {
                        Lines.LogWarning("[FlowLogger] State " + typeof(T).Name + " not found");
                    }
                }
                catch (Exception error)
                {
                    Lines.LogError("[FlowLogger] Error changing state: " + error.Message);
                }
            }
        }

        /// <summary>
        /// Empties only the lines: the stages, their times and the current stage remain, so the
        /// controller can be used again without adding stages anew.
        /// </summary>
        public void Clear()
        {
            lock (_lock)
            {
                try
                {
                    foreach (var state in _states)
                        state.stepParams.Clear();
                    Lines.Log("[FlowLogger] States cleared");
                }
                catch (Exception error)
                {
                    Lines.LogError("[FlowLogger] Error clearing logs: " + error.Message);
                }
            }
        }

        /// <summary>A copy to write out, so that lines added meanwhile do not disturb the writing.</summary>
        public List<object> Snapshot()
        {
            lock (_lock)
                return [.. _states.Select(state => new
                {
                    state.stateName,
                    state.creationTime,
                    state.exitDateTime,
                    stepParams = state.stepParams.ToList(),
                })];
        }
    }

    /// <summary>The tags of the record's lines.</summary>
    public static class StepsName
    {
        /// <summary>
        /// The text, not the constant's name, is what lands in the record, and the two can differ:
        /// MatchMakerSocketErrorEvent writes "[MatchMakerError]" and Initializer writes
        /// "[FeatureInitializer]". Search posted records by the text.
        /// </summary>
        public const string leaveMatchmaking = "[LeaveMatchmaking]";
        public const string NetworkReceive = "[NetworkReceive]";
        public const string GamePlay = "[GamePlay]";
        public const string JoinSagaMatch = "[JoinSagaMatch]";
        public const string VoiceChatFeature = "[VoiceChatFeature]";
        public const string ChangeScene = "[ChangeScene]";
        public const string MatchMadeBroadcastEvent = "[MatchMadeBroadcastEvent]";
        public const string MatchMadeEvent = "[MatchMadeEvent]";
        public const string UserLeftLobbyEvent = "[UserLeftLobbyEvent]";
        public const string UserJoinedLobbyEvent = "[UserJoinedLobbyEvent]";
        public const string MatchMakerSocketJoinedMatchEvent = "[MatchMakerSocketJoinedMatchEvent]";
        public const string MatchMakerRequestConnectToSocket = "[MatchMakerRequestConnectToSocket]";
        public const string MatchMakerSocketConnectedEvent = "[MatchMakerSocketConnectedEvent]";
        public const string JoinRequest = "[JoinRequest]";
        public const string MatchMakerSocketConnection = "[MatchMakerSocketConnection]";
        public const string MatchMakerSocketErrorEvent = "[MatchMakerError]";
        public const string MatchMakerSocketDisconnectEvent = "[MatchMakerDisconnect]";
        public const string GameServerError = "[GameServerError]";
        public const string GameServerDisconnect = "[GameServerDisconnect]";
        public const string MatchMakingTimeout = "[MatchMakingTimeout]";
        public const string ApplicationPause = "[ApplicationPause]";
        public const string Initializer = "[FeatureInitializer]";
        public const string SagaMatchId = "[SagaMatchId]";
        public const string ClientId = "[ClientId]";
        public const string GameServerSocketConnection = "[GameServerSocketConnection]";
    }
}
