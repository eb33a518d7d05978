using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using Raylib_cs;

namespace PizzaHeights.Desktop.Art;

/// <summary>
/// Paints a recipe on the GPU at twice its size and scales it down there, which smooths the edges of every
/// shape, and reads back only the picture at its final size.
/// </summary>
public static class SpritePainter
{
    private const int Supersample = 2;

    /// <summary>The recipe's RGBA pixels, top row first, into the start of <paramref name="pixels"/>.</summary>
    public static void Paint(SpriteRecipe recipe, Span<byte> pixels)
    {
        var large = ColourTarget.Load(recipe.Width * Supersample, recipe.Height * Supersample);
        var final = ColourTarget.Load(recipe.Width, recipe.Height);
        try
        {
            PaintLarge(recipe, large);
            ScaleDown(large, final);
            PictureReadBack.Rows(final, 0, pixels[..(recipe.Width * recipe.Height * 4)]);
        }
        finally
        {
            Raylib.UnloadRenderTexture(final);
            Raylib.UnloadRenderTexture(large);
        }
    }

    private static void PaintLarge(SpriteRecipe recipe, RenderTexture2D large)
    {
        Raylib.BeginTextureMode(large);

        // A see-through outline colour keeps the scaled-down edges from fringing black.
        Raylib.ClearBackground(Ink.Outline with { A = 0 });
        Rlgl.PushMatrix();
        Rlgl.Scalef(Supersample, Supersample, 1f);
        recipe.Paint();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Sampled bilinearly halfway between texels, every pixel is the mean of the four it covers. Blending is
    /// off, so see-through edges keep their own alpha instead of being blended into the empty picture.
    /// </summary>
    private static void ScaleDown(RenderTexture2D large, RenderTexture2D final)
    {
        Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(final);
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up, hence the negative source height.
        var source = new Rectangle(0f, 0f, large.Texture.Width, -large.Texture.Height);
        var target = new Rectangle(0f, 0f, final.Texture.Width, final.Texture.Height);
        Raylib.DrawTexturePro(large.Texture, source, target, Vector2.Zero, 0f, Color.White);
        Raylib.EndTextureMode();
        Rlgl.EnableColorBlend();
    }
}
