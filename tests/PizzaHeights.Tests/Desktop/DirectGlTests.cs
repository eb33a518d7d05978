/*
 * Checks the rule by which DirectGl.Unproven allows the direct OpenGL calls or gives a reason
 * against them. Each row supplies the platform, the override and the version text, and one theory
 * compares the returned reason with the expected one. The version goes in as a callback, so the
 * test also sees whether the context was asked at all.
 */
using PizzaHeights.Desktop.Rendering;

namespace PizzaHeights.Tests.Desktop;

public class DirectGlTests
{
    /// <summary>Linux or not, the override, the context's GL_VERSION text, then why the direct calls are not used ("-": they are).</summary>
    public static TheoryData<bool, string?, string?, string> Cases => new()
    {
        { true, null, "4.5 (Core Profile) Mesa 22.3.6", "-" },
        { true, null, "3.3 (Core Profile) Mesa 22.3.6", "-" },
        { true, null, "4.6.0 NVIDIA 535.183.01", "-" },
        { true, "", "4.5 (Core Profile) Mesa 22.3.6", "-" },
        { true, null, "3.2.0 Mesa", "the context's OpenGL is 3.2.0 Mesa, not 3.3 or later" },
        { true, null, "2.1 Mesa 22.3.6", "the context's OpenGL is 2.1 Mesa 22.3.6, not 3.3 or later" },
        { true, null, "OpenGL ES 3.2 Mesa", "the context's OpenGL is OpenGL ES 3.2 Mesa, not 3.3 or later" },
        { true, null, null, "the context's OpenGL is unknown, not 3.3 or later" },
        { true, "library", "4.5 (Core Profile) Mesa 22.3.6", "PIZZA_HEIGHTS_DRAWING asks for it" },
        { true, "Library", "4.5 (Core Profile) Mesa 22.3.6", "PIZZA_HEIGHTS_DRAWING asks for it" },
        { false, null, "4.5 (Core Profile) Mesa 22.3.6", "they are proven on Linux only" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_direct_calls_are_used_only_where_they_are_proven(bool linux, string? overridden, string? version, string expected)
    {
        var asked = false;

        var why = DirectGl.Unproven(linux, overridden, () =>
        {
            asked = true;
            return version;
        });

        Assert.Equal(expected, why ?? "-");
        // Null and the empty string both count as no override, so on Linux the version must be
        // read. Off Linux, or with either listed spelling of the override, the callback must not
        // run, since the answer is settled without it.
        Assert.True(asked == (linux && overridden is not "library" and not "Library"), "the context was asked where no direct call is allowed, or not asked where it decides");
    }
}
