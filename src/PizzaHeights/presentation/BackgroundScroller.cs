using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>Scrolls the background picture slowly and endlessly sideways by shifting its texture.</summary>
public sealed class BackgroundScroller : Behaviour
{
    public float scrollSpeed = 0.5f;
    public float offSet;
    public Material? mat;

    protected override void OnStart() => mat = GameObject.GetComponent<Image>()?.Material;

    protected override void OnTick(float deltaSeconds)
    {
        // The texture wraps, so only the fraction of the offset shows. Keeping it below one keeps the
        // float fine enough that the scroll never slows or stalls, however long the game stays open.
        offSet = (offSet + (deltaSeconds * scrollSpeed / 10f)) % 1f;
        if (mat is not null)
        {
            mat.TextureOffset = new Vector2(offSet, 0f);
        }
    }
}
