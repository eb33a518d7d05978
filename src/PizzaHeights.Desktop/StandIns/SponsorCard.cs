using System.Collections;
using System.Numerics;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Routines;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Localization;

namespace PizzaHeights.Desktop.StandIns;

/// <summary>
/// The sponsor's card over everything on the screen, with its countdown and close button. It is a root
/// of its own, made after all others, so it draws and catches the pointer on top; closing it takes it
/// away, and with it any reward not yet earned; a reward earned is paid even if it is closed at once.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public const string RootName = "SponsorCard";
    public const int CountdownSeconds = 3;
    public const string BadgeKey = "ad.sponsored";
    public const string CountdownKey = "ad.countdown";
    public const string EarnedKey = "ad.earned";
    public const string CloseKey = "ad.close";

    private static readonly Colour Ink = new(67, 40, 28);
    private static readonly Wait OneSecond = Wait.RealSeconds(1);

    private Action earned = () => { };
    private LocalizedLabel countdown = null!;

    public static void Open(World screen, Sponsor sponsor, Action earned)
    {
        var root = screen.CreateObject(RootName);
        root.Size = new Vector2(Canvas.Width, Canvas.Height);
        root.LocalPosition = root.Size / 2f;
        root.AddComponent<Canvas>();
        Part(root, "Backdrop", Vector2.Zero, root.Size).AddComponent<Panel>().Fill = new Colour(30, 18, 12, 190);
        var card = Part(root, "Card", Vector2.Zero, new Vector2(860f, 900f));
        card.AddComponent<Panel>().Fill = new Colour(255, 250, 240);
        Text(card, "Badge", -360f, BadgeKey, 40f);
        Part(card, "Logo", new Vector2(0f, -170f), new Vector2(280f, 280f)).AddComponent<Image>().Sprite = "sponsor";
        Text(card, "Name", 40f, sponsor.NameKey, 64f);
        Text(card, "Slogan", 120f, sponsor.SloganKey, 40f);
        var shown = root.AddComponent(new SponsorCard { earned = earned });
        shown.countdown = Text(card, "Countdown", 240f, CountdownKey, 48f, CountdownSeconds);
        var close = Part(card, "Close", new Vector2(0f, 360f), new Vector2(360f, 110f));
        close.AddComponent<Image>().Sprite = "button";
        Localized(Part(close, "Caption", Vector2.Zero, close.Size), CloseKey, 52f);
        close.AddComponent(new Button { AnswersEscape = true }).OnClick.Add(() => screen.Destroy(root));
    }

    protected override void OnStart() => StartRoutine(CountDown());

    private IEnumerator CountDown()
    {
        for (var left = CountdownSeconds; left > 0; left--)
        {
            countdown.Text!.Arguments = [left];
            yield return OneSecond;
        }

        countdown.Show(new LocalizedString(World.Services.Localization, EarnedKey));

        // Earned is earned: the card may be closed before the answer's frame comes, and must not take the reward with it.
        World.Services.Completions.Post(null, earned);
    }

    private static GameObject Part(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var part = parent.World.CreateObject(name, parent);
        part.LocalPosition = position;
        part.Size = size;
        return part;
    }

    private static LocalizedLabel Text(GameObject card, string name, float y, string key, float size, params object?[] arguments) =>
        Localized(Part(card, name, new Vector2(0f, y), new Vector2(780f, size * 1.6f)), key, size, arguments);

    /// <summary>The card speaks the selected language, and follows a change of it while it is shown.</summary>
    private static LocalizedLabel Localized(GameObject part, string key, float size, params object?[] arguments)
    {
        part.AddComponent(new Label { FontSize = size, Colour = Ink });
        var localized = part.AddComponent<LocalizedLabel>();
        localized.Show(new LocalizedString(part.World.Services.Localization, key) { Arguments = arguments });
        return localized;
    }
}
