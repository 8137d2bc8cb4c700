using GameMicroEvent = Features.Global.MicroEvents.GameMicroEvent;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>The match's shop popup was closed.</summary>
public sealed class CloseInGameShopPopupEvent : GameMicroEvent;
