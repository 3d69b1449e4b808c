/*
 * Paragraph direction, which ShapedParagraph turns into base level 0 or 1.
 */
namespace Velmora.Engine.Text;

public enum TextDirection { LeftToRight, RightToLeft }
