using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

public readonly struct SendChatMessageResult
{
    private SendChatMessageResult(bool isAccepted, ChatMessage? confirmedMessage) =>
        (IsAccepted, ConfirmedMessage) = (isAccepted, confirmedMessage);

    public bool IsAccepted { get; }

    /// <summary>The server's copy, when its answer carried one; otherwise the live echo confirms the line.</summary>
    public ChatMessage? ConfirmedMessage { get; }

    public static SendChatMessageResult Accepted(ChatMessage? confirmedMessage) => new(true, confirmedMessage);

    public static SendChatMessageResult Failed() => new(false, null);
}

public sealed class EditChatMessageResult
{
    private static readonly EditChatMessageResult Yes = new(true), No = new(false);

    private EditChatMessageResult(bool isAccepted) => IsAccepted = isAccepted;

    public bool IsAccepted { get; }

    public static EditChatMessageResult Accepted() => Yes;

    public static EditChatMessageResult Failed() => No;
}

public sealed class DeleteChatMessageResult
{
    private static readonly DeleteChatMessageResult Yes = new(true), No = new(false);

    private DeleteChatMessageResult(bool isAccepted) => IsAccepted = isAccepted;

    public bool IsAccepted { get; }

    public static DeleteChatMessageResult Accepted() => Yes;

    public static DeleteChatMessageResult Failed() => No;
}

/// <summary>A refused report says whether the server refused it because this player had reported the line already.</summary>
public sealed class ReportChatMessageResult
{
    private static readonly ReportChatMessageResult Yes = new(true, false), No = new(false, false), Again = new(false, true);

    private ReportChatMessageResult(bool isAccepted, bool isAlreadyReported) =>
        (IsAccepted, IsAlreadyReported) = (isAccepted, isAlreadyReported);

    public bool IsAccepted { get; }

    public bool IsAlreadyReported { get; }

    public static ReportChatMessageResult Accepted() => Yes;

    public static ReportChatMessageResult Failed() => No;

    /// <summary>Not accepted, because the server holds this player's report of the line already.</summary>
    public static ReportChatMessageResult AlreadyReported() => Again;
}
