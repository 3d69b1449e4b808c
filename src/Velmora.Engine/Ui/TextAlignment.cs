namespace Velmora.Engine.Ui;

/// <summary>Where each line sits in the text box, seen on screen (not in reading order).</summary>
public enum TextAlignment { Left, Center, Right }
