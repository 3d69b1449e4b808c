/*
 * Selects a share's target app; None leaves the target package null.
 */
namespace Velmora.Game.Device.Intents;

public enum SocialNetworkType { None = 0, Telegram = 1, Line = 2, Instagram = 3, Bazaar = 4 }
