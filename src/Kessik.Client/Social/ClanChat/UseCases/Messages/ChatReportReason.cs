namespace Brindlemoor.Features.Chat.Application;

/// <summary>Why a line is reported; there is one reason.</summary>
public enum ChatReportReason
{
    Inappropriate = 0,
}
