namespace Velmora.Engine.Text;

/// <summary>Width in pixels of an already shaped run at the given pixel size (null: the base size).</summary>
public delegate float TextMeasure(string visual, float? sizePx);
