/*
 * Carries what a tag warning shows: a message, a time and a button, each of which may be null. The
 * private constructor leaves the nested Builder as the only way to make one; the strategies fill
 * it and ClanTagStateSectionPresentation reads it.
 */
using Kessik.Client.Social.Clans.Manage;

namespace Kessik.Client.Social.Clans.Main;

public sealed class ClanTagStateSectionPresentationDTO
{
    private ClanTagStateSectionPresentationDTO(
        TextPresentationDTO? messageTextDto, TextPresentationDTO? timeTextDto, ClanTagStateButtonPresentationDTO? buttonDto) =>
        (this.messageTextDto, this.timeTextDto, clanTagStateButtonPresentationDto) = (messageTextDto, timeTextDto, buttonDto);

    public TextPresentationDTO? messageTextDto { get; }

    public TextPresentationDTO? timeTextDto { get; }

    public ClanTagStateButtonPresentationDTO? clanTagStateButtonPresentationDto { get; }

    public sealed class Builder
    {
        private TextPresentationDTO? messageTextDto, timeTextDto;
        private ClanTagStateButtonPresentationDTO? buttonDto;

        public Builder SetMessageTextDto(TextPresentationDTO dto) => With(() => messageTextDto = dto);

        public Builder SetTimeTextDto(TextPresentationDTO dto) => With(() => timeTextDto = dto);

        public Builder SetTagStateButtonPresentationDto(ClanTagStateButtonPresentationDTO dto) => With(() => buttonDto = dto);

        public ClanTagStateSectionPresentationDTO Build() => new(messageTextDto, timeTextDto, buttonDto);

        /// <summary>
        /// Runs the assignment at once and returns the same builder, so calls chain and a later
        /// call for the same part wins.
        /// </summary>
        private Builder With(Action set)
        {
            set();
            return this;
        }
    }
}
