namespace Velmora.Engine.Input;

/// <summary>Keys the game reacts to; the window host maps its keyboard onto these.</summary>
public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Tab, Space, Home, End, F11, F12 }
