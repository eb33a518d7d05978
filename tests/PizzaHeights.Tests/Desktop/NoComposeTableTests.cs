using System.Runtime.InteropServices;
using PizzaHeights.Desktop.Windowing;

namespace PizzaHeights.Tests.Desktop;

public class NoComposeTableTests
{
    /// <summary>The X library reads the C library's environment, which the runtime's own copy never reaches.</summary>
    [Fact]
    public void The_empty_table_is_named_where_the_x_library_looks_for_it()
    {
        NoComposeTable.Apply();

        var seen = OperatingSystem.IsLinux() ? Marshal.PtrToStringUTF8(getenv(NoComposeTable.Variable)) : NoComposeTable.Empty;
        Assert.Equal(NoComposeTable.Empty, seen);
    }

    [DllImport("libc.so.6", EntryPoint = "getenv")]
    private static extern nint getenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
