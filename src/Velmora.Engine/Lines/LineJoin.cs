namespace Velmora.Engine.Lines;

/// <summary>How the outer corner between two segments is filled.</summary>
public enum LineJoin { Round, Bevel }

/// <summary>How the two ends of a line finish.</summary>
public enum LineCap { Round, Butt }
