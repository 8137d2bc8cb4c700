using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The input ports of the chat's use cases, as the context hands them to the screen.</summary>
public sealed record ChatInputPorts(
    SendTextMessageInputPort SendText, SendStickerMessageInputPort SendSticker, ReportChatMessageInputPort Report,
    CopyChatMessageInputPort Copy, DonateCouponToClanMembersInputPort DonateCoupon, DeleteChatMessageInputPort Delete,
    EditChatMessageInputPort Edit, LoadPreviousChatMessagesInputPort LoadPrevious, LoadNextChatMessagesInputPort LoadNext,
    ResumeChatHistoryInputPort ResumeHistory, ScrollToNewestMessagesInputPort ScrollToNewest, ResyncChatHistoryUseCase Resync,
    BeginEditingChatMessageInputPort BeginEditing, CancelEditingChatMessageInputPort CancelEditing,
    OpenChatUserProfileInputPort OpenUserProfile);
