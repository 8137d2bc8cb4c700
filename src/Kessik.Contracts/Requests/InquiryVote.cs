/*
 * Carries a demand for an inquiry vote, with the inherited requesterId as its content.
 */
namespace GameRules.Application.Contract.Boundary.Input.Requests.InquiryVote;

public class InquiryVoteDemandRequest : Request;
