using PizzaHeights.Engine;
using PizzaHeights.Persistence;

namespace PizzaHeights.Presentation;

/// <summary>
/// Shows the small "Progress not saved" label while the saved game cannot be written. It lives on an
/// object that stays shown, because a hidden object gets no frames to notice that saving works again.
/// </summary>
public sealed class SaveWarning : Behaviour
{
    public const string TextKey = "save.warning";

    public GameObject label = null!;

    protected override void OnStart() => Refresh();

    protected override void OnTick(float deltaSeconds) => Refresh();

    private void Refresh()
    {
        var failing = DataManagerJson.IsSaveFailing;
        if (label.ActiveSelf != failing)
        {
            label.SetActive(failing);
        }
    }
}
