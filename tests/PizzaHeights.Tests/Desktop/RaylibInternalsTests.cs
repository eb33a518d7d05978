/*
 * Looks up native functions by name in Raylib's own library, once through RaylibInternals on the
 * running system and once through ElfSymbolTable on the library's raw bytes, which are damaged
 * first.
 */
using PizzaHeights.Desktop.Windowing;

namespace PizzaHeights.Tests.Desktop;

public class RaylibInternalsTests
{
    private static readonly HashSet<string> Wanted = new(StringComparer.Ordinal) { "glfwSetMouseButtonCallback", "GetWindowHandle" };

    [Fact]
    public void Raylib_s_own_glfw_function_is_found_in_its_library_on_linux_and_one_it_lacks_is_named()
    {
        var found = RaylibInternals.Find("glfwSetMouseButtonCallback", out var problem);
        var missing = RaylibInternals.Find("glfwNoSuchFunction", out var lacking);

        // The null test binds tighter than ==, so a result is required on Linux and forbidden
        // elsewhere.
        Assert.True(OperatingSystem.IsLinux() == found is not null, problem);
        Assert.Null(missing);
        Assert.Contains(OperatingSystem.IsLinux() ? "no function glfwNoSuchFunction" : "only Raylib's Linux library", lacking, StringComparison.Ordinal);
    }

    /// <summary>Cut short or overwritten, the library's file gives no function and throws nothing: the game then reads the button per poll.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(4096)]
    [InlineData(-1)]
    public void A_damaged_library_names_no_function(int keptBytes)
    {
        var library = File.ReadAllBytes(LinuxLibrary());
        // -1 keeps the full length but overwrites the 24 bytes from 0x28 up to 0x40, where a
        // 64-bit ELF header holds its section table's offset and count.
        var damaged = keptBytes >= 0 ? library[..keptBytes] : [.. library[..0x28], .. Enumerable.Repeat((byte)0xFF, 24), .. library[0x40..]];

        Assert.Empty(ElfSymbolTable.Functions(damaged, Wanted));
        // The intact bytes must give both names, so the empty result above is due to the damage.
        Assert.Equal(Wanted.Order(StringComparer.Ordinal), ElfSymbolTable.Functions(library, Wanted).Keys.Order(StringComparer.Ordinal));
    }

    private static string LinuxLibrary() => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
}
