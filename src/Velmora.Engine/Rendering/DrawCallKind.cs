/*
 * Tells draw calls apart by kind; Texture is zero, so an unset value reads as Texture.
 */
namespace Velmora.Engine.Rendering;

public enum DrawCallKind { Texture, Triangles, Shape, Text }
