using System.Globalization;
using System.Reflection;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Services.Analytics;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>
/// Routes each message of a server-run match to the presenters that take its exact type. Until the match scene says it is
/// ready, messages are held; then they are replayed in arrival order, a live step in its rejoin form wherever a presenter
/// takes that form, so that presenters catch up instead of playing every step. Every envelope carries its payload, so a
/// presenter is only ever handed one that does. Main thread only.
/// </summary>
public static class PresenterRegistry
{
    private static readonly HashSet<string> defaultMethodsThatShouldExclude =
        ["Equals", "GetHashCode", "GetType", "ToString", "ReferenceEquals"];

    private static readonly Dictionary<Type, List<object>> dataTypeToPresenters = [];
    private static readonly Dictionary<Type, List<MethodInfo>> dataTypeToMethodInfo = [];
    private static readonly Type GeneralResponseModelDefinition = typeof(GeneralResponseModel<>);
    private static readonly Type RejoinResponseModelDefinition = typeof(RejoinResponseModel<>);

    // Starting a match is never fast-forwarded: its presenters set the table up.
    private static readonly HashSet<Type> payloadTypesExcludedFromFastForward =
        [typeof(StartGameSuccessResponseModel), typeof(GameMasterModeStartGameSuccessResponseModel)];

    private static readonly Dictionary<Type, FieldInfo?> responseFieldCache = [];
    private static readonly List<(Type Type, object Message)> bufferedData = [];
    private static bool isReady;
    private static bool isCatchingUp;
    private static bool hasHeardStart;
    private static bool isReturnExpected;

    public static bool IsReady => isReady;

    /// <summary>
    /// Whether the table cannot tell yet which step of its match it is at: it was opened to come back to a match that this
    /// client kept, and no start has come, or the catch-up runs. What is drawn meanwhile would be the table's first look.
    /// </summary>
    public static bool IsStepUnknown => isCatchingUp || isReturnExpected;

    /// <summary>Raised on the frame that a return's catch-up ends, when the table shows the match as it stands.</summary>
    public static event Action? CaughtUp;

    /// <summary>Said as a table is opened: whether it comes back to a match that this client kept, or joins a new one.</summary>
    public static void ExpectReturn(bool isReturn) => isReturnExpected = isReturn;

    /// <summary>Whether the table was opened to come back to a kept match and has heard no start of it yet.</summary>
    public static bool IsReturnExpected => isReturnExpected;

    /// <summary>Whether what is presented now is the catch-up of a match that this client comes back to.</summary>
    public static bool IsCatchingUp => isCatchingUp;

    /// <summary>Whether the match's start, in either form, has come since the registry was last cleared.</summary>
    public static bool HasHeardStart => hasHeardStart;

    /// <summary>What waits for the registry to be ready, in arrival order.</summary>
    internal static IReadOnlyList<(Type Type, object Message)> Held => bufferedData;

    /// <summary>Whether some registered presenter takes messages of this exact type.</summary>
    internal static bool Takes(Type type) => dataTypeToPresenters.ContainsKey(type);

    /// <summary>Every public instance operation with parameters handles the type of its first parameter.</summary>
    public static void Register(object presenter)
    {
        foreach (var method in presenter.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (defaultMethodsThatShouldExclude.Contains(method.Name) || method.GetParameters() is not [var first, ..])
                continue;
            var type = first.ParameterType;
            if (!dataTypeToPresenters.TryGetValue(type, out var presenters))
            {
                dataTypeToPresenters[type] = presenters = [];
                dataTypeToMethodInfo[type] = [];
            }
            presenters.Add(presenter);
            dataTypeToMethodInfo[type].Add(method);
        }
    }

    public static void Clear()
    {
        dataTypeToPresenters.Clear();
        dataTypeToMethodInfo.Clear();
        isReady = false;
        isCatchingUp = false;
        hasHeardStart = false;
        CaughtUp = null;
        bufferedData.Clear();
        GameplayTestMode.MarkServerStart();
    }

    public static void SetReady()
    {
        isReady = true;
        // A replayed message may make a presenter ask for more; what arrives meanwhile is invoked at once.
        for (var index = 0; index < bufferedData.Count; index++)
            FastForwardInvoke(bufferedData[index].Type, bufferedData[index].Message);
        bufferedData.Clear();
        // A return whose whole catch-up came while the table was being built is shown as it stands now.
        if (hasHeardStart && !isCatchingUp)
            CaughtUp?.Invoke();
    }

    /// <summary>
    /// Hands the message on, or holds it until the registry is ready. A returning player's catch-up (the game server's replay,
    /// which begins with the match's start in its rejoin form, then the prompts still open) is handed on as a held message is,
    /// whether or not the registry was ready when it came, so that it is silent; the notice that the player is back ends it.
    /// </summary>
    public static void InvokePresenters(Type type, object message)
    {
        if (IsStartOfMatch(type))
        {
            hasHeardStart = true;
            isReturnExpected = false;
            GameplayTestMode.MarkServerStart();
        }
        if (IsModelOver(type, typeof(StartGameSuccessResponseModel), RejoinResponseModelDefinition)
            || IsModelOver(type, typeof(GameMasterModeStartGameSuccessResponseModel), RejoinResponseModelDefinition))
            isCatchingUp = true;
        var endsCatchUp = isCatchingUp && IsModelOver(type, typeof(RejoinNotificationResponse), GeneralResponseModelDefinition);
        if (endsCatchUp)
            isCatchingUp = false;
        if (!isReady)
            bufferedData.Add((type, message));
        else if (isCatchingUp)
            FastForwardInvoke(type, message);
        else
            InvokeInternal(type, message);
        if (endsCatchUp && isReady)
            CaughtUp?.Invoke();
    }

    private static void FastForwardInvoke(Type type, object message)
    {
        if (IsModelOver(type, typeof(PlayerPingResponse)))
            return;
        try
        {
            if (TryGetRejoinType(type, out var rejoinType) && dataTypeToPresenters.ContainsKey(rejoinType)
                && CreateRejoinModel(rejoinType, type, message) is { } rejoin)
            {
                InvokeInternal(rejoinType, rejoin);
                return;
            }
        }
        catch (Exception error)
        {
            Log.Warning($"[PresenterRegistry] fast-forward conversion failed for {type}, falling back to normal invoke.\n{error}");
        }
        InvokeInternal(type, message);
    }

    private static bool TryGetRejoinType(Type type, out Type rejoinType)
    {
        rejoinType = typeof(void);
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != GeneralResponseModelDefinition
            || payloadTypesExcludedFromFastForward.Contains(type.GenericTypeArguments[0]))
            return false;
        rejoinType = RejoinResponseModelDefinition.MakeGenericType(type.GenericTypeArguments[0]);
        return true;
    }

    // The rejoin form is made with the live form's payload, which every envelope carries.
    private static object? CreateRejoinModel(Type rejoinType, Type type, object message) =>
        GetResponseField(type) is { } from ? Activator.CreateInstance(rejoinType, from.GetValue(message)) : null;

    private static FieldInfo? GetResponseField(Type type)
    {
        if (!responseFieldCache.TryGetValue(type, out var field))
            responseFieldCache[type] = field = type.GetField("response", BindingFlags.Public | BindingFlags.Instance);
        return field;
    }

    private static void InvokeInternal(Type type, object message)
    {
        if (!dataTypeToPresenters.TryGetValue(type, out var presenters))
        {
            Report(type, new InvalidOperationException($"No presenter takes {type}."));
            return;
        }
        var handlers = dataTypeToMethodInfo[type];
        for (var index = 0; index < presenters.Count; index++)
        {
            try
            {
                handlers[index].Invoke(presenters[index], [message]);
            }
            catch (Exception error)
            {
                Report(type, error is TargetInvocationException { InnerException: { } inner } ? inner : error);
            }
        }
    }

    // One presenter's failure stops neither the others nor the messages after it.
    private static void Report(Type type, Exception error)
    {
        ServiceLocator.FindOrNull<AnalyticsEventManager>()?.SendErrorEvent(
            ErrorSeverity.Error, string.Format(CultureInfo.InvariantCulture, "{0} \n {1} \n {2}", type, error.Message, error.StackTrace));
        Log.Exception(error);
    }

    private static bool IsStartOfMatch(Type type) =>
        payloadTypesExcludedFromFastForward.Any(payload => IsModelOver(type, payload));

    private static bool IsModelOver(Type type, Type payload) =>
        IsModelOver(type, payload, GeneralResponseModelDefinition) || IsModelOver(type, payload, RejoinResponseModelDefinition);

    private static bool IsModelOver(Type type, Type payload, Type model) =>
        type.IsGenericType && type.GenericTypeArguments[0] == payload && type.GetGenericTypeDefinition() == model;
}
