using System.Runtime.InteropServices;

namespace Vesk.Server.Tests;

/// <summary>
/// Until disposed, the calling thread obeys file modes as any user does. Root otherwise writes wherever it likes, and
/// tests run as root on some machines. Threads started meanwhile inherit it.
/// </summary>
internal sealed class FileModesBind : IDisposable
{
    private const uint Version3 = 0x20080522;

    // The capabilities to pass over file modes, and over folders' search and read modes.
    private const uint Overrides = 1 << 1 | 1 << 2;

    private readonly Capabilities[] held = new Capabilities[2];

    public FileModesBind()
    {
        var header = new Header { Version = Version3 };
        Check(capget(ref header, held));
        var bound = (Capabilities[])held.Clone();
        bound[0].Effective &= ~Overrides;
        Check(capset(ref header, bound));
    }

    public void Dispose()
    {
        var header = new Header { Version = Version3 };
        Check(capset(ref header, held));
    }

    private static void Check(int result)
    {
        if (result != 0)
            throw new InvalidOperationException($"The thread keeps its capabilities: error {Marshal.GetLastPInvokeError()}.");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int capget(ref Header header, [Out] Capabilities[] data);

    [DllImport("libc", SetLastError = true)]
    private static extern int capset(ref Header header, Capabilities[] data);

    [StructLayout(LayoutKind.Sequential)]
    private struct Header
    {
        public uint Version;
        public int ThreadId;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Capabilities
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }
}
