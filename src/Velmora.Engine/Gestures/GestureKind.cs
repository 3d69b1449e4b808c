namespace Velmora.Engine.Gestures;

/// <summary>
/// What a <see cref="GestureEvent"/> reports. Every press ends in exactly one release; between them a drag
/// may start, move and end (the drag end comes just before the release), or, if it never started, the
/// release is preceded by a tap.
/// </summary>
public enum GestureKind { Press, DragStart, Drag, DragEnd, Tap, Release }
