namespace Velmora.Engine.Text;

/// <summary>Bidirectional character types, as far as a single paragraph without explicit embeddings needs them.</summary>
internal enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
}
