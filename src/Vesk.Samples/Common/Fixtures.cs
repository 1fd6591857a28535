using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Samples.Common;

/// <summary>What stands on the counter in more than one sample.</summary>
internal static class Fixtures
{
    /// <summary>Half the width of a case, its height, and how far its open front is from its middle.</summary>
    public const float CaseHalf = 0.25f, CaseHeight = 0.42f, CaseFront = 0.17f;

    private const float Board = 0.02f;

    private static readonly (Vector3 From, Vector3 To)[] CaseBoards =
    [
        (new(-CaseHalf, 0, -CaseFront), new(Board - CaseHalf, CaseHeight, CaseFront)),
        (new(CaseHalf - Board, 0, -CaseFront), new(CaseHalf, CaseHeight, CaseFront)),
        (new(-CaseHalf, CaseHeight, -CaseFront), new(CaseHalf, CaseHeight + Board, CaseFront)),
    ];

    private static readonly Shape CaseBody = new(m =>
    {
        m.Shading = 0.6f;
        foreach (var (from, to) in CaseBoards)
            m.Block(Wood, from, to, 0.004f);
        m.Block(Ivory, new(Board - CaseHalf, 0, -CaseFront), new(CaseHalf - Board, CaseHeight, Board - CaseFront));
    }, Satin);

    private static readonly Shape ButtonBase = new(m =>
    {
        m.Box(Slate, new(0, 0.03f, 0), new(0.17f, 0.06f, 0.17f), 0.015f);
        m.Rod(Steel, new(0, 0.06f, 0), new(0, 0.068f, 0), 0.062f);
    }, Satin);

    private static readonly Shape ButtonCap = new(
        m => m.Lathe(Red, default, new(0.05f, -0.02f), new(0.05f, 0.008f), new(0.036f, 0.02f), new(0, 0.025f)), Polished);

    /// <summary>A cabinet without a front.</summary>
    public static SceneObject Case() => CaseBody.Show("Case").With([.. CaseBoards.Select(board => Solid(board.From, board.To))]);

    /// <param name="cap">The part that sinks.</param>
    public static SceneObject Button(out SceneObject cap) =>
        ButtonBase.Show("Button").With(cap = ButtonCap.Show("Cap").At(0, 0.085f, 0));
}
