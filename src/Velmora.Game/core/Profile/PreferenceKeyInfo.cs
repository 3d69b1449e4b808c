namespace Velmora.Game.Core.Profile;

/// <param name="Key">The stored key; for compound keys the prefix the id is joined to.</param>
/// <param name="Default">What a read of the missing key gives: "", 0, false, true, or null where there is no default.</param>
/// <param name="Compound">True when the key is followed by an id ("Presents_5", "StickerPack2").</param>
public sealed record PreferenceKeyInfo(string Key, PreferenceType Type, object? Default, bool Compound = false);
