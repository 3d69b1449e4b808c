namespace Velmora.Engine.Rendering;

/// <summary>The weights of the game's font family that ship with the engine.</summary>
public enum FontWeight { Regular, Medium, Bold }
