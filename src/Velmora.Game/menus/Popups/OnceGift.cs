namespace Velmora.Game.Menus.Popups;

/// <summary>The free-coins gifts given once for ever: joining the channel, installing the other game, the partner app.</summary>
public enum OnceGift { Channel, OtherGame, PartnerApp }
