/*
 * Holds one mesh in OpenGL buffers, with a vertex array that remembers their layout. Follow
 * compares version numbers and, on a change, uploads through Fill and then, for a mesh with
 * weights, Skin. Skin also measures the box of each bone, from which a skinned drawable gets its
 * bounds. Draw uses whatever was filled last.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>Triangles on the graphics card, laid out exactly as <see cref="Vertex"/> and <see cref="BoneWeight"/> are.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint array, vertexBuffer, indexBuffer, weightBuffer;
    /// <summary>
    /// Starts at -1 so that a mesh at version 0 is still uploaded the first time.
    /// </summary>
    private int version = -1;
    private uint count;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        (array, vertexBuffer, indexBuffer, weightBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        // The vertex array comes first, because it records the index buffer bound after it and,
        // for each field, the vertex buffer bound at that moment.
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        ReadOnlySpan<int> floatsPerField = [3, 3, 4, 2, 1];
        // The fields take locations 0 to 4 at byte offsets 0, 12, 24, 40 and 48.
        for (int field = 0, offset = 0; field < floatsPerField.Length; offset += floatsPerField[field++] * sizeof(float))
            EnableFloats((uint)field, floatsPerField[field], sizeof(Vertex), offset);
    }

    /// <summary>For each bone, the box around the vertices that follow it; empty for a rigid mesh.</summary>
    public Box[] BoneBoxes { get; private set; } = [];

    /// <summary>Catches up with the mesh, if that has changed.</summary>
    public GpuMesh Follow(Mesh mesh)
    {
        if (version == mesh.Version)
            return this;

        version = mesh.Version;
        Fill(mesh.Vertices, mesh.Indices);
        if (mesh.Weights is { Length: > 0 } weights)
            Skin(mesh.Vertices, weights);
        return this;
    }

    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Index uploads go to the buffer that the bound vertex array remembers; without this line
        // they would overwrite another mesh's.
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Upload(BufferTargetARB.ArrayBuffer, vertices);
        Upload(BufferTargetARB.ElementArrayBuffer, indices);
        count = (uint)indices.Length;
    }

    public void Draw()
    {
        gl.BindVertexArray(array);
        gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertexBuffer, indexBuffer, weightBuffer]);
    }

    private void Skin(Vertex[] vertices, BoneWeight[] weights)
    {
        // Relies on Fill having left this mesh's vertex array bound, which records the two fields
        // below.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, weightBuffer);
        Upload<BoneWeight>(BufferTargetARB.ArrayBuffer, weights);
        gl.EnableVertexAttribArray(5);
        // The two bone numbers stay integers in the shader; the blend is a float four bytes in.
        gl.VertexAttribIPointer(5, 2, VertexAttribIType.UnsignedByte, (uint)sizeof(BoneWeight), null);
        EnableFloats(6, 1, sizeof(BoneWeight), offset: sizeof(float));

        if (BoneBoxes.Length == 0)
            BoneBoxes = new Box[weights.Max(weight => Math.Max(weight.First, weight.Second)) + 1];
        // Bones that no vertex follows keep the empty box, which adds nothing to a union.
        Array.Fill(BoneBoxes, Box.Empty);
        for (var i = 0; i < weights.Length; i++)
        {
            var point = new Box(vertices[i].Position, vertices[i].Position);
            BoneBoxes[weights[i].First] |= point;
            // At a blend of zero the second bone has no pull, so its box must not grow.
            if (weights[i].Blend > 0)
                BoneBoxes[weights[i].Second] |= point;
        }
    }

    private void EnableFloats(uint location, int floats, int stride, int offset)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
    }

    private void Upload<T>(BufferTargetARB target, ReadOnlySpan<T> data) where T : unmanaged
    {
        fixed (T* first = &MemoryMarshal.GetReference(data))
            gl.BufferData(target, (nuint)(data.Length * sizeof(T)), first, BufferUsageARB.StaticDraw);
    }
}
