using System.Runtime.InteropServices;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>
/// Now and then hands freed native memory back to the system. Linux's usual allocator would keep for each thread the most
/// that it ever used, and pictures are painted and decoded on many.
/// </summary>
internal sealed unsafe class HeapTrimmer : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(4);

    private readonly Timer? timer;

    public HeapTrimmer()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            timer = new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, Period, Period);
    }

    public void Dispose() => timer?.Dispose();
}
