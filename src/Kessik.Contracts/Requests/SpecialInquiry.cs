/*
 * Carries the purchase of a special inquiry, with the buyer in requesterId.
 */
namespace GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry;

public class SpecialInquiryPurchaseRequest : Request;
