using System.Collections;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Persistence;
using PizzaHeights.Platform.Localization;
using PizzaHeights.Platform.Preferences;

namespace PizzaHeights.Presentation;

/// <summary>
/// One button per language, in the order of the localization service's list; the button of the language
/// in use is greyed. A press switches the language once the service is ready, remembers its position in
/// "LocalKey"; the
/// next start selects it again. A remembered position that names no language (a list that shrank) is
/// forgotten, so the default language stays and every button can be pressed.
/// </summary>
public sealed class LocaleSelector : Behaviour
{
    public Button[] buttons = [];
    public bool active;

    private LocalizationService Service => World.Services.Localization;

    private PreferenceStore Store => World.Services.Preferences;

    public void ChangeLocal(int localID)
    {
        if (!active)
        {
            StartRoutine(SetLocale(localID));
        }
    }

    public void ButtonControl(int index)
    {
        foreach (var button in buttons)
        {
            button.Interactable = true;
        }

        if (Names(index))
        {
            buttons[index].Interactable = false;
        }
    }

    /// <summary>The language in use is greyed from the first start, whoever chose it: the device, the player or a remembered choice.</summary>
    protected override void OnStart()
    {
        Service.SelectedLocaleChanged.Add(GreyInUse);
        if (Service.SelectedLocale is { } inUse)
        {
            GreyInUse(inUse);
        }

        if (!Store.HasKey(PreferenceKeys.LocalKey))
        {
            return;
        }

        var remembered = Store.GetInt(PreferenceKeys.LocalKey);
        ChangeLocal(remembered);
        if (remembered >= 0 && remembered < buttons.Length)
        {
            buttons[remembered].Interactable = false;
        }
    }

    private IEnumerator SetLocale(int _localeID)
    {
        active = true;
        yield return Wait.Until(() => Service.IsInitialized);
        if (Names(_localeID))
        {
            Service.SelectedLocale = Service.AvailableLocales[_localeID];
            Store.SetInt(PreferenceKeys.LocalKey, _localeID);
        }
        else
        {
            World.Services.Log.Write($"Language: the remembered position {_localeID} names no language; {Service.SelectedLocale?.Name} stays");
            Store.DeleteKey(PreferenceKeys.LocalKey);
        }

        ButtonControl(_localeID);
        active = false;
    }

    private void GreyInUse(Locale locale)
    {
        var index = -1;
        for (var i = 0; i < Service.AvailableLocales.Count; i++)
        {
            if (Service.AvailableLocales[i] == locale)
            {
                index = i;
            }
        }

        ButtonControl(index);
    }

    /// <summary>A position counts only where there is both a language and its button.</summary>
    private bool Names(int index) => index >= 0 && index < buttons.Length && index < Service.AvailableLocales.Count;
}
