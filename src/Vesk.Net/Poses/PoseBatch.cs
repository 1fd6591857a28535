namespace Vesk.Net;

/// <param name="Stamp">The sender's frame, by which an update that was overtaken is known.</param>
/// <param name="Placement">Counts the poses that the server has imposed, by which an owner's outdated update is known.</param>
internal readonly record struct PoseUpdate(NetPose Pose, PoseParts Parts, uint Stamp, int Placement, bool AtRest);

/// <summary>
/// One record of many poses: the stamp, the entries and a zero. An entry is a header byte, the object's id if it is not
/// the previous entry's, the component's index and the parts that the header names. A turning finger takes six bytes.
/// </summary>
internal sealed class PoseBatch(Record record)
{
    /// <summary>The header has four bits for the placement count.</summary>
    public const int Placements = 16;

    private const int NewObject = 8;

    private readonly NetWriter writer = new();
    private ulong lastObjectId;

    public int Length => lastObjectId == 0 ? 0 : writer.Length;

    public void Add(NetTransform transform, in PoseUpdate update)
    {
        if (Length == 0)
        {
            writer.Cleared().Byte((byte)record);
            writer.Packed(update.Stamp);
        }

        var objectId = transform.NetObject.Id;
        writer.Byte((byte)((int)update.Parts | (objectId == lastObjectId ? 0 : NewObject) | (update.Placement << 4)));
        if (objectId != lastObjectId)
            writer.Packed(lastObjectId = objectId);
        writer.Packed((ulong)transform.Index);
        update.Pose.Write(writer, update.Parts);
    }

    /// <summary>The finished record, valid until the next <see cref="Add"/>, which starts another.</summary>
    public ReadOnlySpan<byte> Finish()
    {
        writer.Byte(0);
        lastObjectId = 0;
        return writer.Written;
    }

    public struct Reader(ref NetReader reader, bool atRest)
    {
        private readonly uint stamp = (uint)reader.Packed(uint.MaxValue);
        private ulong objectId;

        public (ulong ObjectId, int Index, PoseUpdate Update)? Next(ref NetReader from)
        {
            var header = from.Byte();
            if (header == 0)
                return null;

            if ((header & NewObject) != 0)
                objectId = from.Packed();
            var parts = (PoseParts)header & PoseParts.All;
            var index = from.PackedIndex();
            return (objectId, index, new PoseUpdate(NetPose.Read(ref from, parts), parts, stamp, header >> 4, atRest));
        }
    }
}
