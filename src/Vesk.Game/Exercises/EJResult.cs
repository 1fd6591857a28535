using System.Runtime.InteropServices;

namespace Vesk.Game.Exercises;

/// <summary>One interaction's result in the nine bytes that it would take on the wire.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct EJResult(int id, float points, bool correct);
