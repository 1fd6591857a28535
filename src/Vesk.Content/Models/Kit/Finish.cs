/*
 * Holds a shared palette in two parts that work at different levels. A colour is handed to the
 * methods of Model and stored in every vertex, while a material covers a whole Shape, so
 * differently coloured solids can share one mesh.
 */
namespace Vesk.Content.Models.Kit;

/// <summary>The ward's paints and materials.</summary>
public static class Finish
{
    public static readonly Color Wall = Color.Hex(0xFAF6EF);
    public static readonly Color TealWall = Color.Hex(0x9DD2D0);
    public static readonly Color Teal = Color.Hex(0x14868F);
    public static readonly Color White = Color.Hex(0xF7F7F5);
    public static readonly Color Ivory = Color.Hex(0xECEAE3);
    public static readonly Color Wood = Color.Hex(0xDDB888);
    public static readonly Color Steel = Color.Hex(0xB4BCC4);
    public static readonly Color Grey = Color.Hex(0x808A92);
    public static readonly Color Slate = Color.Hex(0x56646A);
    public static readonly Color Black = Color.Hex(0x23272C);
    public static readonly Color Red = Color.Hex(0xD8352C);
    public static readonly Color Orange = Color.Hex(0xEE9434);
    public static readonly Color Yellow = Color.Hex(0xF4C825);
    public static readonly Color Green = Color.Hex(0x1FA055);
    public static readonly Color Blue = Color.Hex(0x2F74C8);
    public static readonly Color PaleBlue = Color.Hex(0xA9D2EE);

    /// <summary>
    /// Color.White here is the engine's own, not the off-white White above.
    /// </summary>
    public static readonly Material Satin = new(Color.White) { Gloss = 0.35f };
    public static readonly Material Polished = new(Color.White) { Gloss = 0.8f };
    /// <summary>
    /// Model.Sheet winds its triangles for one side only, so thin cloth needs both drawn.
    /// </summary>
    public static readonly Material Cloth = new(Color.White) { DoubleSided = true };
    /// <summary>
    /// Shape bakes no shade into a mesh with an unlit material.
    /// </summary>
    public static readonly Material Glowing = new(Color.White) { Unlit = true };
    public static readonly Material Clear = new(new Color(1, 1, 1, 0.45f)) { Gloss = 0.9f, DoubleSided = true };
}
