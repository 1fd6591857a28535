/*
 * Adds to Random a draw from a list and a way to damage bytes, both of which depend on that Random
 * alone, so a seed repeats them. OneOf throws on an empty list.
 */
namespace Vesk.Harness;

public static class Mutation
{
    extension(Random random)
    {
        public T OneOf<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        /// <summary>A copy that differs: a few bytes changed, dropped or repeated, or its end cut off or made up.</summary>
        public byte[] Mutate(byte[] sound)
        {
            List<byte> bytes = [.. sound];
            // One to three edits, and more while the result still equals the input, as when the
            // same bit is flipped twice.
            for (var edits = random.Next(1, 4); edits > 0 || bytes.SequenceEqual(sound); edits--)
            {
                var at = random.Next(bytes.Count);
                var length = Math.Min(random.Next(1, 9), bytes.Count - at);
                // With no bytes left, -1 leads to the default case, which appends and so needs no
                // existing byte.
                switch (bytes.Count == 0 ? -1 : random.Next(10))
                {
                    case 0 or 1 or 2: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                    case 3 or 4 or 5: bytes[at] = random.OneOf<byte>(0, 1, 2, 0x7F, 0x80, 0xFF, (byte)random.Next(256)); break;
                    case 6: bytes.RemoveRange(at, length); break;
                    case 7: bytes.InsertRange(at, bytes.GetRange(at, length)); break;
                    case 8: bytes.RemoveRange(at, bytes.Count - at); break;
                    default: bytes.AddRange(Enumerable.Range(0, random.Next(1, 40)).Select(_ => (byte)random.Next(256))); break;
                }
            }
            return [.. bytes];
        }
    }
}
