using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Rendering;

/// <summary>
/// Room for pixels on their way to a texture, given back to the system as soon as they are there: a
/// managed array of this size would stay in the process's memory until a collection many frames later.
/// </summary>
public sealed unsafe class PixelBuffer(int bytes) : IDisposable
{
    private byte* start = (byte*)NativeMemory.Alloc((nuint)bytes);

    public Span<byte> Span => new(start, bytes);

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
