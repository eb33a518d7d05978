using PizzaHeights.Frame;
using PizzaHeights.Platform;

namespace PizzaHeights.Presentation;

/// <summary>Owns the sound and music switches.</summary>
public sealed class AudioManager : Manager
{
    private static readonly Singleton<AudioManager> Registration = new();

    public static AudioManager? Instiance => Registration.Instance;

    public override void Initialize()
    {
        base.Initialize();
        Registration.Register(this);
    }
}
